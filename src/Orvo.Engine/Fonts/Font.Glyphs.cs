namespace Orvo.Engine;

public sealed partial class Font
{
    private const int FirstSide = 512;
    private const int UsualSide = 1024;
    private const int LargestSide = 4096;
    private const float LargestPixelSize = 256;
    private const float ItalicSlope = 0.21f;

    private readonly Dictionary<(int Character, float PixelSize, FontStyle Style), (Rect Pixels, Rect Uv)> placed = [];
    private GlyphAtlas? atlas;
    private long rebuiltInFrame = -1;

    /// <summary>Raised when a font has changed to a new, empty <see cref="Texture"/>: its glyphs must be asked for again.</summary>
    public static event Action<Font>? Rebuilt;

    /// <summary>Holds the glyphs asked for since the last rebuild, in white.</summary>
    public Texture Texture => Atlas.Texture;

    private GlyphAtlas Atlas => atlas ??= new(FirstSide);

    /// <summary>The glyph of a Unicode code point, drawn into <see cref="Texture"/> if it is not there yet.</summary>
    /// <param name="pixelScale">How many screen pixels a unit will cover; the picture is drawn that fine.</param>
    public Glyph GlyphOf(int character, int size, FontStyle style = FontStyle.Normal, float pixelScale = 1)
    {
        var pixelSize = Math.Min(size * pixelScale, LargestPixelSize);
        if (!(pixelSize > 0))
            return default;

        var (pixels, uv) = Place(character, pixelSize, style);
        var unit = size / pixelSize;
        return new(AdvanceOf(character, size, style), new(pixels.Min * unit, pixels.Size * unit), uv);
    }

    private (Rect Pixels, Rect Uv) Place(int character, float pixelSize, FontStyle style)
    {
        if (placed.TryGetValue((character, pixelSize, style), out var known))
            return known;

        var picture = SourceOf(character).Typeface?.Draw(character, pixelSize) ?? GlyphPicture.Blank;
        if (style.HasFlag(FontStyle.Bold))
            picture = picture.Thickened(pixelSize * BoldWidening);
        if (style.HasFlag(FontStyle.Italic))
            picture = picture.Slanted(ItalicSlope);

        Rect? uv;
        while ((uv = picture.Coverage.Length == 0 ? new Rect() : Atlas.Place(picture)) is null)
        {
            if (!TryRebuild())
                return default;
        }
        return placed[(character, pixelSize, style)] = (new(picture.Left, picture.Bottom, picture.Width, picture.Height), uv.Value);
    }

    // Starting afresh drops the glyphs that nothing shows any more. Only a second overflow within one frame proves
    // that those on the screen need more than the usual room.
    private bool TryRebuild()
    {
        var isCrowded = rebuiltInFrame == GameClock.FrameNumber;
        if (isCrowded && Atlas.Side == LargestSide)
            return false;

        var old = Texture;
        atlas = new(isCrowded || Atlas.Side < UsualSide ? Atlas.Side * 2 : Atlas.Side);
        placed.Clear();
        rebuiltInFrame = GameClock.FrameNumber;
        Graphic.MarkUsersDirty(old);
        Rebuilt?.Invoke(this);
        return true;
    }
}
