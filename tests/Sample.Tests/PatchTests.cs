/*
 * Plays the launcher against good, broken and obstructed patches and checks what reaches the patch
 * folder. Bundles are first gathered in LocalPatch/held, marked complete there, and then moved
 * into LocalPatch/abs, which the player reads. Tests prepare either folder with Seed, Hold or
 * StoppedAfterFirstMove, start the game, and compare the launcher's lines and the digests of the
 * files. BundleServer serves chosen bundles, cuts one short, or is offline when given null.
 */
using Launcher;
using Orvo.Packer;

namespace Sample.Tests;

/// <summary>
/// What the launcher keeps of a patch: the whole of it or nothing. The player reads a patched module and no other, so a bad
/// one must never land.
/// </summary>
[Collection(nameof(ServedSample))]
public sealed class PatchTests(ServedSample sample) : PlayedSample(sample)
{
    private readonly TempFolder folder = new();

    [Fact]
    public void Refuses_modules_that_another_key_signed_and_starts_the_game_as_it_is()
    {
        var ownKey = folder["own" + SigningKeys.PrivateEnding];
        SigningKeys.Make(ownKey);

        // The package is packed with the foreign key, so the served modules, signed with another,
        // must fail its check.
        var lines = EnterGame(Sample.PackAgain(folder["package"], ownKey));

        Assert.Single(lines, line => line.StartsWith("The patch is refused, as its cfg")
            && line.EndsWith(" is not signed with the game's key: starting the game as it is"));
        Assert.Empty(Patched);
    }

    [Fact]
    public void Keeps_a_module_that_the_games_key_signed()
    {
        // The package's module differs from the served one, so the launcher fetches that.
        var lines = EnterGame(PackWithOtherModule());

        Assert.Contains("Up to date; bundles downloaded: 1", lines);
        Assert.Equal(["cfg2"], Patched);
    }

    /// <summary>
    /// When data is cut, cfg2 and notes have already arrived in full, and neither may land. The
    /// digests must then equal those of the earlier patch.
    /// </summary>
    [Theory]
    [InlineData(null, "Up to date; bundles downloaded: 3")]
    [InlineData("cfg2", "The download of cfg2 failed: starting the game as it is")]
    [InlineData("data", "The download of data failed: starting the game as it is")] // after a bundle that no game had
    public void Lands_a_patch_whole_or_not_at_all(string? cut, string said)
    {
        var earlier = Seed("cfg2", "data");
        var otherModule = Path.Combine(Path.GetDirectoryName(PackWithOtherModule())!, GamePacker.PatchFolderName, "cfg2");
        List<(string, byte[])> patch =
            [("cfg2", File.ReadAllBytes(otherModule)), ("notes", "only this patch has it"u8.ToArray()), ("data", Latest("data"))];
        using var server = new BundleServer(patch, cut);

        var lines = EnterGame(Sample.Build.Package, server.Port);

        Assert.Contains(said, lines);
        Assert.Equal(cut is null ? Digests(patch) : earlier, PatchedDigests);
        // The holding folder must be gone after success and failure alike.
        Assert.Equal(["abs"], LeftInLocalPatch);
    }

    [Theory]
    [InlineData("abs/data/x/", "The patch cannot land, as ~/abs/data is a folder: starting the game as it is")]
    [InlineData("abs", "The patch cannot land, as ~/abs cannot be made a folder (")]
    [InlineData("held", "The patch cannot be held, as ~/held cannot be made a folder (")]
    public void Leaves_the_game_whole_and_the_users_own_as_it_was_when_something_is_in_the_way(string obstacle, string said)
    {
        // A trailing slash makes a folder; else a file, with the user's bytes.
        var inTheWay = $"{Saves}/LocalPatch/{obstacle}";
        // Seed would create the folder abs, which has to be a file in this case, so nothing is
        // seeded there.
        string[] earlier = obstacle == "abs" ? [] : Seed("cfg2");
        if (obstacle.EndsWith('/'))
        {
            Directory.CreateDirectory(inTheWay);
        }
        else
        {
            Directory.CreateDirectory($"{Saves}/LocalPatch");
            File.WriteAllText(inTheWay, "the user's");
        }
        var otherModule = Path.Combine(Path.GetDirectoryName(PackWithOtherModule())!, GamePacker.PatchFolderName, "cfg2");
        using var server = new BundleServer([("cfg2", File.ReadAllBytes(otherModule)), ("data", Latest("data"))]);

        var lines = EnterGame(Sample.Build.Package, server.Port);

        var prefix = said.Replace("~", $"{Saves}/LocalPatch");
        Assert.Single(lines, line => line.StartsWith(prefix) && line.EndsWith(": starting the game as it is"));
        Assert.Equal(earlier, PatchedDigests);
        Assert.True(obstacle.EndsWith('/') ? Directory.Exists(inTheWay) : File.ReadAllText(inTheWay) == "the user's");
        // The name held may remain only where it is the user's own file.
        Assert.Equal(["abs", .. obstacle == "held" ? ["held"] : Array.Empty<string>()], LeftInLocalPatch);
    }

    [Fact]
    public void Waits_with_a_patch_that_a_stop_cut_short_until_a_later_start_can_finish_moving_it_offline_too()
    {
        // HeldPatch and App.PatchFolder build their paths from this folder, so it must be set
        // before the patch is prepared.
        App.PersistentFolder = Saves;
        List<(string, byte[])> patch = [("cfg2", Latest("cfg2")), ("data", Latest("data"))];
        StoppedAfterFirstMove(patch);
        // A folder that is not empty takes the place of the second bundle, so the launcher cannot
        // finish the move.
        var obstacle = Directory.CreateDirectory($"{App.PatchFolder}/data/x").Parent!;

        using var offline = new BundleServer(null);
        // Waiting for a login as well lets a game that wrongly goes on fail the checks below, and
        // not merely run out of time.
        var lines = Start(
            Sample.Build.Package,
            offline.Port,
            said => said.Exists(line => line.StartsWith("The patch is only partly in place") || line.Contains("Logged in")),
            "the launcher to halt");
        // These frames give a game that did not halt the time to leave its first scene.
        Step(frames: 10);

        Assert.Single(lines, line => line == $"The patch is only partly in place, as {obstacle.FullName} is a folder: "
            + "the game waits for a start that can move in the rest");
        Assert.Equal(App.Settings.FirstScene, Scene.Name);
        Assert.Equal(["cfg2"], Patched);
        Assert.True(HeldPatch.IsPending);

        obstacle.Delete(recursive: true);
        // With the obstacle gone, the held bundle alone completes the patch, as no server can be
        // reached.
        lines = EnterGame(Sample.Build.Package, offline.Port);

        Assert.Contains("The server cannot be reached: starting the game as it is", lines);
        Assert.Equal(Digests(patch), PatchedDigests);
        Assert.Equal(["abs"], LeftInLocalPatch);
    }

    [Fact]
    public void Drops_a_patch_that_a_stop_cut_short_before_it_was_whole()
    {
        var earlier = Seed("data");
        App.PersistentFolder = Saves;
        // The second bundle is cut to 100 bytes and no mark is written, as when a download is
        // stopped midway.
        Hold([("cfg2", Latest("cfg2")), ("data", Latest("data")[..100])]);

        using var offline = new BundleServer(null);
        EnterGame(Sample.Build.Package, offline.Port);

        Assert.Equal(earlier, PatchedDigests);
        Assert.Equal(["abs"], LeftInLocalPatch);
    }

    [Fact]
    public void Drops_a_patch_whose_mark_cannot_be_written_and_moves_none_of_it()
    {
        var earlier = Seed("data");
        App.PersistentFolder = Saves;
        var held = Hold([("cfg2", Latest("cfg2")), ("data", Latest("data"))]);
        // A folder with something in it lies where the mark is first written, so Keep must fail
        // before it moves anything.
        Directory.CreateDirectory($"{Saves}/LocalPatch/held/.complete.writing/x");

        // Keep returns the reason as text when it fails.
        Assert.StartsWith($"{Saves}/LocalPatch/held/.complete cannot be written (", held.Keep());
        Assert.False(HeldPatch.IsPending);
        Assert.Equal(earlier, PatchedDigests);
        Assert.Equal(["abs"], LeftInLocalPatch);
    }

    public override void Dispose()
    {
        base.Dispose();
        folder.Dispose();
    }

    /// <summary>Each file of the patch folder, by name and digest.</summary>
    private string[] PatchedDigests =>
        Digests(Patched.Select(name => (name, File.ReadAllBytes($"{App.PatchFolder}/{name}"))));

    /// <summary>
    /// Lists files and folders alike, sorted because the file system promises no order.
    /// </summary>
    private string[] LeftInLocalPatch =>
        [.. new DirectoryInfo($"{Saves}/LocalPatch").EnumerateFileSystemInfos().Select(item => item.Name).Order()];

    /// <summary>
    /// Sorting makes two sets comparable whatever the order in which they were listed or served.
    /// </summary>
    private static string[] Digests(IEnumerable<(string Name, byte[] Bytes)> files) =>
        [.. files.Select(file => $"{file.Name} {Convert.ToHexString(SecurityUtil.Md5(file.Bytes))}").Order()];

    /// <summary>Puts packaged bundles in the patch folder, as an earlier patch might have, and gives their digests.</summary>
    private string[] Seed(params string[] names)
    {
        var released = Path.Combine(Path.GetDirectoryName(Sample.Build.Package)!, GamePacker.PatchFolderName);
        // The path is built from Saves, so this also works before App.PersistentFolder is set.
        var patchFolder = Directory.CreateDirectory($"{Saves}/LocalPatch/abs").FullName;
        // File.Copy does not overwrite, so a bundle must not be in the patch folder yet.
        foreach (var name in names)
            File.Copy(Path.Combine(released, name), Path.Combine(patchFolder, name));
        return Digests(names.Select(name => (name, File.ReadAllBytes(Path.Combine(released, name)))));
    }

    private byte[] Latest(string name) => File.ReadAllBytes(Path.Combine(Sample.Build.LatestBundles, name));

    /// <summary>Packs the game with a module that the game's key signed but whose bytes differ from the served one's.</summary>
    private string PackWithOtherModule()
    {
        // A byte more at the end changes the module but not its code.
        var game = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Sample.Game.dll"));
        var other = folder.Write("other/Sample.Game.dll", [.. game, 0]);
        return Sample.PackAgain(folder["package"], gameModule: other);
    }

    /// <summary>Leaves the patch as a stop between its first two moves would: marked complete, one bundle moved in.</summary>
    private static void StoppedAfterFirstMove(List<(string Name, byte[] Bytes)> patch)
    {
        Hold(patch);
        var held = $"{App.PersistentFolder}/LocalPatch/held";
        // The mark names the whole patch, one bundle a line, including the one moved next; a later
        // start can thus tell that the patch had arrived in full.
        File.WriteAllText($"{held}/.complete", string.Join('\n', patch.Select(bundle => bundle.Name)));
        // File.Move does not create the target's folder.
        Directory.CreateDirectory(App.PatchFolder);
        File.Move($"{held}/{patch[0].Name}", $"{App.PatchFolder}/{patch[0].Name}");
    }

    /// <summary>Holds bundles as the launcher does while it downloads.</summary>
    private static HeldPatch Hold(IEnumerable<(string Name, byte[] Bytes)> bundles)
    {
        var held = new HeldPatch();
        foreach (var (name, bytes) in bundles)
        {
            // Null means that the bundle may be written to the path given back.
            Assert.Null(held.Hold(name, out var file));
            File.WriteAllBytes(file, bytes);
        }
        // Keep is not called here, so the patch stays unmarked until the caller decides.
        return held;
    }
}
