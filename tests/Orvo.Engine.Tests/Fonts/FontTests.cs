/*
 * Checks glyph metrics, fallback between typefaces and the loading of font files. Real metrics
 * come from the built-in font, while a handmade chain of typefaces shows how far a lookup reads.
 * The loading test copies a system font and damages the copies.
 */
using System.Buffers.Binary;

namespace Orvo.Engine.Tests;

public class FontTests : EngineTest
{
    [Fact]
    public void The_built_in_font_draws_latin_chinese_and_the_block_in_real_metrics()
    {
        var font = Font.BuiltIn;
        Assert.All("A中▇_", character => Assert.Contains(SystemTypefaces.Chain, typeface => typeface.Has(character)));
        Assert.Equal(40, font.GlyphOf('中', 40).Advance, 0.5f);
        Assert.True(font.AdvanceOf('W', 40) > 2 * font.AdvanceOf('i', 40));
        Assert.True(font.GlyphOf('g', 40).Bounds.Y < -4);

        var plain = font.GlyphOf('l', 40);
        Assert.True(font.GlyphOf('l', 40, FontStyle.Bold).Advance > plain.Advance);
        Assert.True(font.GlyphOf('l', 40, FontStyle.Italic).Bounds.Max.X > plain.Bounds.Max.X + 4);
    }

    [Fact]
    public void A_fallback_is_not_opened_before_it_is_needed()
    {
        static IEnumerable<Typeface> Chain()
        {
            yield return new FixedTypeface(1);
            Assert.Fail("The first typeface has every character.");
        }

        // The iterator fails the test if it is resumed after its first typeface, so finding 'a'
        // there must stop the enumeration.
        Assert.Equal(10, new Font("Lazy", Chain()).GlyphOf('a', 10).Advance);
    }

    [Fact]
    public void Reads_a_font_file_and_refuses_a_damaged_one()
    {
        var file = File.ReadAllBytes(SystemTypefaces.Paths.First());
        Assert.Equal(Font.BuiltIn.AdvanceOf('W', 40), Font.FromBytes("MY", file).AdvanceOf('W', 40));

        var strayOffset = file.ToArray();
        // A record in the font's table directory holds tag, checksum and offset, four bytes each,
        // so the table's position stands 8 bytes after its tag.
        var offsets = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(file.AsSpan().IndexOf("loca"u8) + 8));
        strayOffset.AsSpan(offsets + 400, 4).Fill(0x7F);
        foreach (var damaged in new[] { [], file[..20], file[..(file.Length / 2)], strayOffset })
            Assert.Throws<InvalidDataException>(() => Font.FromBytes("MY", damaged));
    }
}
