using System.Buffers.Binary;

namespace Orvo.Engine;

/// <summary>
/// Vets a font that came with a game. The rasterizer follows every offset unchecked, so a bad one would end the process:
/// the 32-bit ones are checked here, and <see cref="Slack"/> catches whatever the 16-bit ones can reach.
/// </summary>
internal sealed class FontFileCheck(byte[] file)
{
    /// <summary>How many zero bytes must follow the file in memory.</summary>
    public const int Slack = 1 << 20;

    private const int MostPartsInGlyph = 64;

    private long glyphOffsets;
    private long glyphs;
    private bool hasLongOffsets;
    private int glyphCount;

    /// <summary>Where the font begins; in a collection, the first.</summary>
    public int Start => file.AsSpan().StartsWith("ttcf"u8) ? (int)Within(Long(12)) : 0;

    /// <exception cref="InvalidDataException">The bytes are no TrueType font, or a damaged one.</exception>
    public void Run()
    {
        Table("hhea"u8);
        Table("hmtx"u8);
        CheckCharacterMaps(Table("cmap"u8));

        (glyphs, glyphOffsets) = (Table("glyf"u8), Table("loca"u8));
        hasLongOffsets = Short(Table("head"u8) + 50) != 0;
        glyphCount = Short(Table("maxp"u8) + 4);
        for (var glyph = 0; glyph < glyphCount; glyph++)
        {
            var partsLeft = MostPartsInGlyph;
            CheckGlyph(glyph, ref partsLeft);
        }
    }

    private long Table(ReadOnlySpan<byte> tag)
    {
        for (var i = 0; i < Short(Start + 4); i++)
        {
            var entry = Start + 12L + i * 16;
            var offset = Long(entry + 8);
            if (!file.AsSpan((int)entry).StartsWith(tag))
                continue;
            if (offset == 0)
                break;

            Within(offset + Long(entry + 12));
            return offset;
        }
        throw new InvalidDataException($"This is no TrueType font: it has no '{System.Text.Encoding.ASCII.GetString(tag)}' table.");
    }

    private void CheckCharacterMaps(long table)
    {
        for (var i = 0; i < Short(table + 2); i++)
        {
            // Formats 12 and 13 are lists of 12-byte ranges with a 32-bit count.
            var map = table + Long(table + 8 + i * 8);
            if (Short(map) is 12 or 13)
                Within(map + 16 + Long(map + 12) * 12);
        }
    }

    /// <summary>A glyph may be made of others; counting them also catches one that is made of itself.</summary>
    private void CheckGlyph(int glyph, ref int partsLeft)
    {
        if (glyph >= glyphCount || partsLeft-- == 0)
            throw new InvalidDataException($"Glyph {glyph} of the font is missing, or is part of itself.");

        var at = GlyphStart(glyph);
        if (at == GlyphStart(glyph + 1) || (short)Short(at) >= 0)
            return;

        const int WordOffsets = 0x01, ByOffsets = 0x02, OneScale = 0x08, MoreParts = 0x20, TwoScales = 0x40, Matrix = 0x80;
        int flags;
        at += 10;
        do
        {
            flags = Short(at);
            CheckGlyph(Short(at + 2), ref partsLeft);

            // The rasterizer does not step over the arguments of a part that is placed by points, so neither may this walk.
            at += !Has(ByOffsets) ? 4 : Has(WordOffsets) ? 8 : 6;
            at += Has(OneScale) ? 2 : Has(TwoScales) ? 4 : Has(Matrix) ? 8 : 0;
        }
        while (Has(MoreParts));

        bool Has(int flag) => (flags & flag) != 0;
    }

    private long GlyphStart(int glyph) =>
        Within(glyphs + (hasLongOffsets ? Long(glyphOffsets + glyph * 4) : Short(glyphOffsets + glyph * 2) * 2));

    private int Short(long offset) => BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan((int)Within(offset + 2) - 2));

    private long Long(long offset) => BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan((int)Within(offset + 4) - 4));

    private long Within(long offset) =>
        offset <= file.Length ? offset : throw new InvalidDataException("The font is cut short, or points beyond its end.");
}
