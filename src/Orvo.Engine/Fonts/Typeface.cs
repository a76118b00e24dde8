namespace Orvo.Engine;

/// <summary>A source of glyph shapes. Lengths are fractions of the font size; characters are Unicode code points.</summary>
public abstract class Typeface
{
    /// <summary>From the top of a line down to its baseline.</summary>
    public abstract float Ascent { get; }

    /// <summary>From one baseline to the next.</summary>
    public abstract float LineHeight { get; }

    /// <summary>Whether it has a shape of its own for the character; if not, the next of a chain is asked.</summary>
    public abstract bool Has(int character);

    /// <summary>How far the pen moves.</summary>
    public abstract float AdvanceOf(int character);

    /// <summary>Draws a character at a font size in pixels; one that the typeface lacks, as its mark for the unknown.</summary>
    public abstract GlyphPicture Draw(int character, float pixelSize);
}
