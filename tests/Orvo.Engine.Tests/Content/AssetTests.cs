/*
 * Checks how bundles, pictures, sprites, sounds and zip files are read, both whole and damaged.
 * Tests write files through Game or straight into the patch folder, then load them by name through
 * AssetBundle or ResourceFolder. Damaged content must give an error that names the file and the
 * reason, without memory being spent on the sizes it claims.
 */
using System.IO.Compression;

namespace Orvo.Engine.Tests;

public class AssetTests : ContentTest
{
    /// <summary>
    /// Each row is a file name, its bytes and a part of the expected reason. The sprite's rectangle
    /// begins at 1 and is 2 wide, so it ends at 3, outside the 2 by 2 picture that the test adds as
    /// "whole".
    /// </summary>
    public static TheoryData<string, byte[], string> DamagedFiles => new()
    {
        { "a.png", TestFiles.Png(2, 2, claimedSide: 8000), "not that of 8000 by 8000" },
        { "a.png", TestFiles.Png(2, 2, claimedSide: -1), "a side is" },
        { "a.png", TestFiles.Png(500, 500, claimedSide: 1), "not that of 1 by 1" },
        { "a.png", TestFiles.Png(2, 2)[..45], "cut short" },
        { "a.wav", TestFiles.Wav(16, [1, 2], claimedLength: int.MaxValue), "cut short" },
        { "a.wav", TestFiles.Wav(0, [1, 2]), "PCM" },
        { "a.ttf", [0, 1, 0, 0, 0, 9], "cut short" },
        { "a.sprite.json", [.. """{ "texture": "whole", "rect": [1, 1, 2, 2] }"""u8], "within the picture" },
    };

    [Fact]
    public void Opens_a_bundle_inside_the_package_or_says_that_it_cannot()
    {
        // The second file starts with a byte order mark, which must not appear in Text, and it is
        // loaded below with other capitals.
        Game.WithBundle("cfg1", ("cfg1.bytes", new byte[100_000]), ("Notes/A.txt", "\uFEFFé"));

        using var bundle = AssetBundle.Open(App.StreamingFolder + "/abs/cfg1");

        Assert.Equal(new byte[100_000], bundle.Load<TextAsset>("cfg1.bytes")!.Bytes);
        Assert.Equal("é", bundle.Load<TextAsset>("notes/a.TXT")!.Text);
        Assert.Null(bundle.Load<TextAsset>("other"));
        // The file exists but is no sprite, which gives null just as a missing name does.
        Assert.Null(bundle.Load<Sprite>("cfg1.bytes"));
        Assert.All(["", "\0", App.DataPath + "x", App.DataPath + "!assets/abs/cfg2", App.DataPath + "!settings.json"],
            path => Assert.Null(AssetBundle.TryOpen(path)));
    }

    [Fact]
    public void Sprites_share_their_picture_and_take_what_their_description_says()
    {
        Game.WithResources(
            ("ui/sheet.png", TestFiles.Png(4, 2)),
            ("ui/sheet.sprite.json", """{ "border": 1, "pivot": [0.5, 0] }"""),
            ("ui/half.sprite.json", """{ "texture": "ui/sheet", "rect": [2, 0, 2, 2], "pixelsPerUnit": 2 }"""));

        // The first name has its extension and the second has none; both forms must find the
        // sprite.
        var (sheet, half) = (ResourceFolder.Load<Sprite>("ui/sheet.png")!, ResourceFolder.Load<Sprite>("ui/half")!);

        // The same object, not an equal one, although extension and capitals differ.
        Assert.Same(sheet, ResourceFolder.Load<Sprite>("UI/Sheet"));
        Assert.Same(sheet.Texture, half.Texture);
        Assert.Equal(("sheet", Vector4.One, new Vector2(0.5f, 0)), (sheet.Name, sheet.Border, sheet.Pivot));
        // The rectangle starts at pixel 2 of 4 and is 2 wide, so Uv begins at 0.5 and spans 0.5.
        // At 2 pixels per unit, 2 by 2 pixels measure 1 by 1.
        Assert.Equal((new Rect(0.5f, 0, 0.5f, 1), Vector2.One), (half.Uv, half.Bounds.Size));
        Assert.Equal((new Color32(255, 0, 0), new Color32(0, 0, 255, 128)), (sheet.Texture.Pixels[0], sheet.Texture.Pixels[^1]));
    }

    /// <summary>
    /// The rows hold the same three samples. In 8 bits 0x80 is silence, so 0xC0 gives (192 - 128) *
    /// 256 = 16384. Wider samples are signed with the low byte first, and of 24 bits the lowest 8
    /// are dropped, here the 9s.
    /// </summary>
    [Theory]
    [InlineData(8, new byte[] { 0x80, 0, 0xC0 })]
    [InlineData(16, new byte[] { 0, 0, 0, 0x80, 0, 0x40, 9 })] // half a sample at the end is dropped
    [InlineData(24, new byte[] { 9, 0, 0, 9, 0, 0x80, 9, 0, 0x40 })]
    public void Sounds_become_16_bit_samples(byte bits, byte[] data)
    {
        Game.WithResources(("beep.wav", TestFiles.Wav(bits, data)));

        var clip = ResourceFolder.Load<SoundClip>("beep")!;

        Assert.Equal([0, -32768, 16384], clip.Samples);
        Assert.Equal((1, 8000), (clip.Channels, clip.SampleRate));
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_asset_is_named_and_costs_little(string name, byte[] file, string complaint)
    {
        // The second file is there for the sprite row, whose description refers to it.
        Game.WithResources((name, file), ("whole.png", TestFiles.Png(2, 2)));
        AssertCheapError(() => ResourceFolder.Load<object>(name), $"game.zip!resources!{name}", complaint);
    }

    /// <summary>
    /// In a zip's central directory record, the checksum is at offset 16 and the uncompressed size
    /// at 24.
    /// </summary>
    [Theory]
    [InlineData(16, "checksum")]
    [InlineData(24, "damaged")] // the length
    public void A_forged_zip_entry_is_named_and_costs_little(int fieldOffset, string complaint)
    {
        var zip = TestGame.Zip(("a.txt", "some text"));
        // The archive has one entry, so the last signature found is that entry's record. The
        // claimed size of 1,000,000,000 bytes must not be allocated.
        BitConverter.GetBytes(1_000_000_000).CopyTo(zip, zip.AsSpan().LastIndexOf("PK\x01\x02"u8) + fieldOffset);
        Directory.CreateDirectory(App.PatchFolder);
        // The bundle's own name contains "!", the sign that also parts the steps of a place.
        File.WriteAllBytes(App.PatchFolder + "/odd!name", zip);

        AssertCheapError(() => AssetBundle.Open(App.BundlePath("odd!name")).Load<TextAsset>("a.txt"), "odd!name!a.txt", complaint);
    }

    [Theory]
    [MemberData(nameof(Bombs.ZipCases), MemberType = typeof(Bombs))]
    public void A_bundle_reads_a_file_into_its_checked_size_alone(string _, byte[] zip, string complaint)
    {
        Game.WithSettings(Bombs.LimitSettings);
        Directory.CreateDirectory(App.PatchFolder);
        File.WriteAllBytes(App.PatchFolder + "/bomb", zip);
        using var bundle = AssetBundle.Open(App.BundlePath("bomb"));
        Exception? error = null;

        // The error is caught inside the measured call, so that its cost counts and a failure does
        // not skip the range check.
        var allocated = Allocated.BytesBy(() => error = Record.Exception(() => bundle.Load<TextAsset>("a.bin")));

        Assert.InRange(allocated, 0, 2 * Bombs.Limit);
        if (complaint == "")
            Assert.Null(error);
        else
            Assert.Matches($"^The file is damaged. .*{complaint}", Assert.IsType<ContentException>(error).Reason);
    }

    // A game that allows 1 MiB, then one that allows the default, and a caller that asks for more than the first and less
    // than the second.
    [Theory]
    [InlineData(Bombs.LimitSettings, 4 * Bombs.Limit, "")]
    [InlineData("{}", Bombs.Limit, "a file may hold 1048576 at most")]
    public void A_zip_file_is_read_within_the_limit_of_its_caller_not_of_the_game(string settings, int limit, string complaint)
    {
        Game.WithSettings(settings);
        var zip = Bombs.Zip("a.bin", 2 * Bombs.Limit);
        using var archive = new ZipArchive(new MemoryStream(zip));

        // Calls the reader directly, so the failure is an InvalidDataException and not the
        // ContentException that a bundle load gives.
        var error = Record.Exception(() => ZipEntryReader.ReadWhole(archive.Entries[0], zip.Length, limit));

        if (complaint == "")
            Assert.Null(error);
        else
            Assert.Contains(complaint, Assert.IsType<InvalidDataException>(error).Message);
    }

    /// <summary>
    /// Counts what this thread allocates while load fails, the exception included. A picture of
    /// 8000 by 8000 at four bytes a pixel would take 256 MB, far beyond the 500,000 bytes allowed.
    /// </summary>
    private static void AssertCheapError(Func<object?> load, string place, string complaint)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        var error = Assert.Throws<ContentException>(load);

        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 500_000);
        Assert.Contains(place, error.Place);
        Assert.Contains(complaint, error.Reason);
    }
}
