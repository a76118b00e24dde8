/*
 * Tests the read-only file sources of the engine, zip archives and local folders, first on their
 * own and then mounted in the slots of Resource. Each test builds its files in a temporary folder,
 * and the Zip helper gives every file its own name as content, so what is read tells which entry
 * it came from. The mounts are static, so Dispose empties all slots for the next test before it
 * deletes the folder, in which a mounted archive may still be open.
 */
using System.IO.Compression;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;
using Orvo.Core;
using Orvo.Engine;
using static System.IO.SearchOption;
using static Orvo.Core.Resource.MountPoint;

namespace Orvo.Tests;

public sealed class PackageTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose()
    {
        foreach (var slot in Enum.GetValues<Resource.MountPoint>())
            Resource.Unmount(slot);
        folder.Dispose();
    }

    /// <summary>
    /// Outer blanks go, backslashes become slashes, and a single trailing slash is dropped: "a//"
    /// keeps one of its two.
    /// </summary>
    [Theory]
    [InlineData(@" a\b\ ", "a/b")]
    [InlineData("a//", "a/")]
    [InlineData("   ", "")]
    [InlineData(null, null)]
    public void Normalises_names(string? name, string? expected) => Assert.Equal(expected, PathExt.CheckAndNormalizeName(name));

    [Fact]
    public void A_zip_ignores_letter_case_and_keeps_the_first_of_two_twins()
    {
        // The two names differ only in case. The content shows that the first entry won, and the
        // listing keeps its spelling.
        using var zip = RoZipFS.Create(Zip("a/B.txt", "A/b.TXT"))!;

        Assert.Equal("a/B.txt"u8.ToArray(), zip.ReadFile("A/B.TXT"));
        Assert.Equal(7, zip.GetFileLength("a/b.txt"));
        Assert.Equal(["a/B.txt"], zip.GetFiles("", AllDirectories));
    }

    [Fact]
    public void A_zip_answers_for_missing_things_without_an_error()
    {
        using var zip = RoZipFS.Create(Zip("a/b/c.txt"))!;

        Assert.Null(RoZipFS.Create(folder["missing.zip"]));
        // The directories exist although the archive has no entry for them; they follow from the
        // path of the file. A slash at either end makes the name unknown.
        Assert.Equal([true, true, false, false, false], new[] { "", "a/b", "a/", "/a", "a/b/c.txt" }.Select(zip.ExistDir));
        Assert.Null(zip.GetFiles("missing", TopDirectoryOnly));
        Assert.Null(zip.ReadFile("a/b"));
        Assert.Equal(-1, zip.GetFileLength("a/b"));
    }

    /// <summary>
    /// Entries come out depth first, with a directory placed where it first appears, so d/ac/x.txt
    /// precedes abbc although it was added later. The pattern is matched against the last part of
    /// the name: "?" stands for one character or none, so "a?c" finds ac and abc but not abbc. The
    /// dot is literal, and letter case counts here, unlike in lookups.
    /// </summary>
    [Theory]
    [InlineData("*", TopDirectoryOnly, "ac abbc", "d e")]
    [InlineData("*", AllDirectories, "ac d/abc d/ac/x.txt abbc", "d d/ac e")]
    [InlineData("a?c", AllDirectories, "ac d/abc", "d/ac")]
    [InlineData("*.TXT", AllDirectories, "", "")]
    [InlineData("a.c", AllDirectories, "", "")]
    public void A_zip_lists_in_the_order_of_the_archive(string pattern, SearchOption option, string files, string dirs)
    {
        using var zip = RoZipFS.Create(Zip("ac", "d/abc", "abbc", "d/ac/x.txt", "e/"))!;

        Assert.Equal(files, string.Join(' ', zip.GetFiles("", pattern, option)!));
        Assert.Equal(dirs, string.Join(' ', zip.GetDirs("", pattern, option)!));
    }

    [Theory]
    [InlineData("duplicated x with file", "x", "x/")]
    [InlineData("duplicated X with directory", "x/", "X")]
    [InlineData("XXXXXXXXXXX", @"a\b")]
    public void A_zip_with_bad_names_is_refused_and_released(string message, params string[] names)
    {
        var path = Zip(names);

        Assert.Equal(message, Assert.Throws<InvalidDataException>(() => RoZipFS.Create(path)).Message);
        // Opening the file for exclusive use succeeds only if the failed Create has closed its
        // handle.
        File.Open(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None).Dispose();
    }

    /// <summary>
    /// The name has 60,000 characters, which still fits the 16-bit name length of a zip. The
    /// nesting must end in an exception, since a stack overflow would take down the whole test
    /// process.
    /// </summary>
    [Fact]
    public void A_zip_nested_without_end_is_refused() =>
        Assert.Throws<InvalidDataException>(() => RoZipFS.Create(Zip(string.Concat(Enumerable.Repeat("a/", 30_000)))));

    [Fact]
    public void Reading_fails_for_a_damaged_file_and_a_closed_zip()
    {
        var bytes = File.ReadAllBytes(Zip("name"));
        // In the local header the name is directly followed by the data, which is stored
        // uncompressed and equals the name. Four bytes further on lies the first byte of data.
        var firstDataByte = bytes.AsSpan().IndexOf("namename"u8) + 4;
        var zip = RoZipFS.Create(folder.Write("damaged.zip", TestBytes.Damaged(bytes, firstDataByte)))!;

        Assert.Throws<InvalidDataException>(() => zip.ReadFile("name"));
        zip.Dispose();
        Assert.Throws<ObjectDisposedException>(() => zip.ReadFile("name"));
        // The index stays in memory after closing, so questions about names are still answered
        // while reads throw.
        Assert.True(zip.ExistFile("name"));
    }

    [Theory]
    [MemberData(nameof(Bombs.ZipCases), MemberType = typeof(Bombs))]
    public void A_zip_reads_a_file_into_its_checked_size_alone(string _, byte[] zip, string complaint)
    {
        using var game = new TestGame().WithSettings(Bombs.LimitSettings);
        using var archive = RoZipFS.Create(folder.Write("bomb.zip", zip))!;
        Exception? error = null;

        // The exception is caught inside the measured call, so a refused file has to keep within
        // the same bound as one that is read.
        var allocated = Allocated.BytesBy(() => error = Record.Exception(() => archive.ReadFile("a.bin")));

        Assert.InRange(allocated, 0, 2 * Bombs.Limit);
        if (complaint == "")
            Assert.Null(error);
        else
            Assert.Matches($"^a.bin is damaged. .*{complaint}", Assert.IsType<InvalidDataException>(error).Message);
    }

    /// <summary>
    /// ZipEntryReader serves only to find the assembly. Names are compared whole, so a grant to
    /// "Orvo.Tests" would not fail this.
    /// </summary>
    [Fact]
    public void The_framework_sees_none_of_the_engines_internals() =>
        Assert.DoesNotContain("Orvo", typeof(ZipEntryReader).Assembly.GetCustomAttributes<InternalsVisibleToAttribute>().Select(
            granted => granted.AssemblyName));

    [Fact]
    public void A_zip_package_sees_only_its_root()
    {
        var package = new ZipPackage(Zip("r/a/b.txt", "outside.txt"), @"r\");

        // The path is relative to the root "r", while the content is the full name of the entry.
        Assert.Equal("r/a/b.txt"u8.ToArray(), package.ReadFile(@"a\b.txt"));
        Assert.Equal(["a/b.txt"], package.GetFiles("", AllDirectories));
        Assert.Equal(["a"], package.GetDirs("", TopDirectoryOnly));
        Assert.False(package.ExistFile("outside.txt"));
        package.Dispose();
        Assert.Throws<InvalidOperationException>(() => package.ExistFile("a/b.txt"));
    }

    [Fact]
    public void A_local_package_lists_relative_paths_without_version_control_files()
    {
        folder.Write("a/x.txt", "12345"u8);
        // Matches "*.txt" as well, so its absence from the list shows that the .svn folder was
        // skipped and not merely filtered by the pattern.
        folder.Write("a/.svn/entries.txt", []);
        var package = new LocalPackage(folder.Root + "/");

        Assert.Equal(["a/x.txt"], package.GetFiles("", "*.txt", AllDirectories));
        Assert.Equal(["a"], package.GetDirs("", AllDirectories));
        Assert.Equal([5, -1], new[] { @"a\x.txt", "a" }.Select(package.GetFileLength));
    }

    [Fact]
    public void A_folder_package_has_nothing_outside_its_folder()
    {
        folder.Write("secret.txt", []);
        folder.Write("root/a/x.txt", []);
        var package = new LocalPackage(folder["root"]);

        // Each path leads to secret.txt, which does exist beside the root, so null means refused
        // and not missing. The last test line shows that ".." is accepted as long as the path
        // stays inside.
        Assert.All(["../secret.txt", @" ..\secret.txt", "a/.//../../secret.txt"], path => Assert.Null(package.ReadFile(path)));
        Assert.Null(package.GetFiles("..", TopDirectoryOnly));
        Assert.Empty(package.GetFiles("", "../*", TopDirectoryOnly)!);
        Assert.True(package.ExistFile("a/../a/x.txt"));
    }

    [Fact]
    public void Lower_slots_shadow_higher_ones_and_listings_merge()
    {
        folder.Write("patch/a/x.txt", "patched"u8);
        // The embedded slot has no a/x.txt, so the lookup passes on to TWO, and after its
        // unmounting to FOUR.
        Resource.MountEmbed(ONE);
        Resource.MountZip(FOUR, Zip("a/y.txt", "a/x.txt"), null);
        Resource.MountLocal(TWO, folder["patch"]);

        Assert.Equal("patched", Resource.ReadText("a/x.txt"));
        Assert.Equal(["a/x.txt", "a/y.txt"], Resource.GetFiles("a", TopDirectoryOnly));
        Assert.True(Resource.ExistDir("a") && Resource.ExistFile("a/y.txt"));
        Assert.Null(Resource.GetDirs("missing", TopDirectoryOnly));
        Assert.Null(Resource.ReadText("missing"));

        Resource.Unmount(TWO);
        Assert.Equal("a/x.txt", Resource.ReadText("a/x.txt"));
    }

    [Fact]
    public void Mounting_says_why_it_fails()
    {
        Resource.MountEmbed(ONE);

        Assert.Equal("节点ONE已经被挂载了。", Record.Exception(() => Resource.MountLocal(ONE, folder.Root)).Message);
        // Slot ONE is still taken here, so the message shows that the file is checked before the
        // slot.
        Assert.Equal("file:none.zip is not existed.", Record.Exception(() => Resource.MountZip(ONE, "none.zip", "")).Message);
        Assert.Equal("Assert!", Record.Exception(() => Resource.Unmount((Resource.MountPoint)(-1))).Message);
    }

    /// <summary>
    /// Only the complete mark of three bytes is removed; a file with just two of them is left as it
    /// is. The braces in the name make sure that it is not taken for a placeholder when the message
    /// is formatted.
    /// </summary>
    [Theory]
    [InlineData("EFBBBF41", "41", 1)]
    [InlineData("EFBBBF", "", 1)]
    [InlineData("EFBB", "EFBB", 0)]
    public void Reading_drops_a_byte_order_mark_and_logs_it(string stored, string read, int logLines)
    {
        using var log = new CapturedLog();
        folder.Write("{f}", TestBytes.Hex(stored));
        Resource.MountLocal(ONE, folder.Root);

        Assert.Equal(TestBytes.Hex(read), Resource.ReadFile("{f}"));
        Assert.Equal(Enumerable.Repeat("\e[31m{f} 存在BOM头.\e[2;37;0m", logLines), log.Lines);
    }

    /// <summary>Writes an archive in which each file holds its own name, and gives its path.</summary>
    private string Zip(params string[] names)
    {
        // Create mode fails if the file exists, so a test can call this once. The archive is
        // complete when the caller gets the path, because it is disposed on return.
        using var archive = ZipFile.Open(folder["test.zip"], ZipArchiveMode.Create);
        foreach (var name in names)
        {
            // Must be closed before the next turn, as an archive being created allows one open
            // entry at a time.
            using var data = archive.CreateEntry(name, CompressionLevel.NoCompression).Open();
            if (!name.EndsWith('/'))
                data.Write(Encoding.UTF8.GetBytes(name));
        }
        return folder["test.zip"];
    }
}
