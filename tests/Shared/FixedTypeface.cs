using Orvo.Engine;

namespace Orvo.Testing;

/// <summary>Solid boxes of one width, from a fifth of the font size below the baseline up to the top of the line.</summary>
public sealed class FixedTypeface(float advance) : Typeface
{
    public override float Ascent => 0.8f;

    public override float LineHeight => 1;

    /// <summary>A font whose characters advance by that share of the font size; "_" is a tenth of the size thick.</summary>
    public static Font NewFont(float advance = 1, string name = "Fixed") => new(name, [new FixedTypeface(advance)]);

    public override bool Has(int character) => true;

    public override float AdvanceOf(int character) => advance;

    public override GlyphPicture Draw(int character, float pixelSize)
    {
        if (character == ' ')
            return GlyphPicture.Blank;

        var (width, height) = (Pixels(advance), Pixels(character == '_' ? 0.1f : 1));
        return new(0, -Pixels(0.2f), width, height, [.. Enumerable.Repeat(byte.MaxValue, width * height)]);

        int Pixels(float share) => (int)MathF.Round(share * pixelSize);
    }
}
