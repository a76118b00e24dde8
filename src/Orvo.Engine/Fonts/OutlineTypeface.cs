/*
 * Turns the bytes of a font file into advances, line metrics and coverage pictures with
 * StbTrueTypeSharp. Both factories put the file into a pinned array, from which the constructor
 * has FindTables fill info. Queries about a character then go through GlyphOf to a glyph index,
 * and with that to the rasterizer. Only the bytes of a game pass FontFileCheck first.
 */
using System.Runtime.InteropServices;
using static StbTrueTypeSharp.StbTrueType;

namespace Orvo.Engine;

/// <summary>The shapes of a TrueType or OpenType file; of a collection, its first font.</summary>
internal sealed unsafe class OutlineTypeface : Typeface
{
    private const int LargestPicture = 1024;

    private readonly stbtt_fontinfo info = new();

    // The rasterizer keeps a pointer into it.
    private readonly byte[] pinnedFile;

    /// <summary>
    /// One font unit as a fraction of the font size, 1/2048 for an em of 2048 units; times a pixel
    /// size, it is the rasterizer's scale.
    /// </summary>
    private readonly float unit;

    private OutlineTypeface(byte[] pinned)
    {
        pinnedFile = pinned;
        // Reads pinnedFile, so that must be set before, and fills info, which all the calls below
        // need.
        FindTables(new FontFileCheck(pinned).Start);

        unit = stbtt_ScaleForMappingEmToPixels(info, 1);
        if (!float.IsFinite(unit))
            throw new InvalidDataException("The font has no size.");

        int ascent, descent, gap;
        stbtt_GetFontVMetrics(info, &ascent, &descent, &gap);
        // Half of the line gap goes above the text. Descent is negative below the baseline, so
        // 1900, -500 and 100 give an ascent of 1950 units and a line height of 2500.
        Ascent = (ascent + gap / 2f) * unit;
        LineHeight = (ascent - descent + gap) * unit;
    }

    public override float Ascent { get; }

    public override float LineHeight { get; }

    /// <summary>Opens a font of the system, which is trusted to be whole, and may have either kind of outline.</summary>
    public static OutlineTypeface OfSystem(string path)
    {
        using var file = File.OpenRead(path);
        var pinned = GC.AllocateUninitializedArray<byte>(checked((int)file.Length), pinned: true);
        file.ReadExactly(pinned);
        return pinned.Length > 0 ? new(pinned) : throw new InvalidDataException("The file is empty.");
    }

    /// <exception cref="InvalidDataException">The bytes are no TrueType font, or a damaged one.</exception>
    public static OutlineTypeface OfGame(byte[] file)
    {
        new FontFileCheck(file).Run();
        // AllocateArray clears the memory, so the bytes after the copy are the zeros that Slack
        // asks for.
        var pinned = GC.AllocateArray<byte>(file.Length + FontFileCheck.Slack, pinned: true);
        file.CopyTo(pinned, 0);
        return new(pinned);
    }

    public override bool Has(int character) => GlyphOf(character) != 0;

    public override float AdvanceOf(int character)
    {
        int advance, bearing;
        stbtt_GetGlyphHMetrics(info, GlyphOf(character), &advance, &bearing);
        return advance * unit;
    }

    public override GlyphPicture Draw(int character, float pixelSize)
    {
        var (glyph, scale) = (GlyphOf(character), unit * pixelSize);
        int left, top, right, bottom;
        stbtt_GetGlyphBitmapBox(info, glyph, scale, scale, &left, &top, &right, &bottom);

        var (width, height) = (right - left, bottom - top);
        if (width is <= 0 or > LargestPicture || height is <= 0 or > LargestPicture)
            return GlyphPicture.Blank;

        var coverage = new byte[width * height];
        fixed (byte* output = coverage)
            stbtt_MakeGlyphBitmap(info, output, width, height, width, scale, scale, glyph);
        // The rasterizer's y grows downward: a box from -10 to 2 is 12 high, and its bottom lies
        // at -2 here.
        return new(left, -bottom, width, height, coverage);
    }

    private void FindTables(int start)
    {
        try
        {
            if (stbtt_InitFont(info, (byte*)Marshal.UnsafeAddrOfPinnedArrayElement(pinnedFile, 0), start) == 0)
                throw new InvalidDataException("The font lacks a table that drawing needs.");
        }
        catch (Exception exception) when (exception.GetType() == typeof(Exception))
        {
            // That is how the rasterizer refuses a font without a Unicode map.
            throw new InvalidDataException(exception.Message, exception);
        }
    }

    private int GlyphOf(int character)
    {
        var glyph = stbtt_FindGlyphIndex(info, character);
        // Glyph 0 is the mark for the unknown. The cast makes a negative index huge, so it ends as
        // 0 too.
        return (uint)glyph < info.numGlyphs ? glyph : 0;
    }
}
