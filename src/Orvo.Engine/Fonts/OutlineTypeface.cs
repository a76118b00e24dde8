using System.Buffers.Binary;
using System.Runtime.InteropServices;
using static StbTrueTypeSharp.StbTrueType;

namespace Orvo.Engine;

/// <summary>The shapes of a TrueType or OpenType file; of a collection, its first font.</summary>
internal sealed unsafe class OutlineTypeface : Typeface
{
    private const int TableListStart = 12;
    private const int TableEntryLength = 16;
    private const int LargestPicture = 1024;

    private readonly stbtt_fontinfo info = new();

    // The rasterizer keeps a pointer into it.
    private readonly byte[] pinnedFile;

    private readonly float unit;

    /// <exception cref="InvalidDataException">The bytes are no font, or are cut short.</exception>
    public OutlineTypeface(Stream file)
    {
        pinnedFile = GC.AllocateUninitializedArray<byte>(checked((int)file.Length), pinned: true);
        file.ReadExactly(pinnedFile);

        var start = pinnedFile.AsSpan().StartsWith("ttcf"u8) ? NumberAt(TableListStart) : 0;
        CheckTables(start);
        if (stbtt_InitFont(info, (byte*)Marshal.UnsafeAddrOfPinnedArrayElement(pinnedFile, 0), (int)start) == 0)
            throw new InvalidDataException("The font lacks a table that drawing needs.");

        unit = stbtt_ScaleForMappingEmToPixels(info, 1);
        if (!float.IsFinite(unit))
            throw new InvalidDataException("The font has no size.");

        int ascent, descent, gap;
        stbtt_GetFontVMetrics(info, &ascent, &descent, &gap);
        Ascent = (ascent + gap / 2f) * unit;
        LineHeight = (ascent - descent + gap) * unit;
    }

    public override float Ascent { get; }

    public override float LineHeight { get; }

    public override bool Has(int character) => stbtt_FindGlyphIndex(info, character) != 0;

    public override float AdvanceOf(int character)
    {
        int advance, bearing;
        stbtt_GetCodepointHMetrics(info, character, &advance, &bearing);
        return advance * unit;
    }

    public override GlyphPicture Draw(int character, float pixelSize)
    {
        var scale = unit * pixelSize;
        int left, top, right, bottom;
        stbtt_GetCodepointBitmapBox(info, character, scale, scale, &left, &top, &right, &bottom);

        var (width, height) = (right - left, bottom - top);
        if (width is <= 0 or > LargestPicture || height is <= 0 or > LargestPicture)
            return GlyphPicture.Blank;

        var coverage = new byte[width * height];
        fixed (byte* output = coverage)
            stbtt_MakeCodepointBitmap(info, output, width, height, width, scale, scale, character);
        return new(left, -bottom, width, height, coverage);
    }

    // The rasterizer trusts every offset, so a file that is cut short has to be caught here.
    private void CheckTables(long start)
    {
        var count = NumberAt(start + 4) >> 16;
        for (var i = 0; i < count; i++)
        {
            var entry = start + TableListStart + i * TableEntryLength;
            if (NumberAt(entry + 8) + NumberAt(entry + 12) > pinnedFile.Length)
                throw new InvalidDataException($"Table {i} of the font lies beyond the end of the file.");
        }
    }

    private long NumberAt(long offset) => offset + sizeof(uint) <= pinnedFile.Length
        ? BinaryPrimitives.ReadUInt32BigEndian(pinnedFile.AsSpan((int)offset))
        : throw new InvalidDataException("The font is cut short.");
}
