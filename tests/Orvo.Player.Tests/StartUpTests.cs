/*
 * Runs the real player as a separate process, from boot through launcher and game to exit, and
 * judges it by its output lines, its exit code and the pixels of a virtual screen. The first tests
 * follow a good start and a restart onto a patch. The theory spoils a module in one way per row
 * and expects a named refusal while frames go on. The last test gives arguments, folders and
 * packages that cannot be played, each of which must end the process with one line. The base class
 * packs the game anew for each case, so a test may spoil its files.
 */
using System.IO.Compression;
using System.Security.Cryptography;

namespace Orvo.Player.Tests;

public class StartUpTests : PlayerTest
{
    [Fact]
    public void Boots_the_launcher_and_then_the_game_which_is_updated_each_frame()
    {
        StartPlayer();
        var dialog = Screen.AwaitPicture(picture => picture[350, 640] == 0xFFC000);
        Assert.Equal(0x404040, dialog[370, 640]);

        LeaveLauncher();
        Player.AwaitLine("game of edition-1 started in GameScene");
        Command("count");
        // The whole line is compared, so any count but 0 fails.
        Assert.Equal("updates missed: 0", Player.AwaitLine("updates missed"));

        Screen.Close(Title);
        Assert.Equal(0, Player.AwaitExit());
        Assert.Equal("quitting", Player.Output[^1]);
        Assert.DoesNotContain(Player.Output, line => line.StartsWith("error"));
    }

    [Fact]
    public void A_restart_boots_the_patched_module_instead_of_the_packaged_one()
    {
        StartGame();
        Player.AwaitLine("game of edition-1");
        // Patched only once edition-1 is running, so that the restart is what brings edition-2.
        // The key made for the package is used again, so the signature verifies.
        Patch("cfg2", "maker");

        Command("restart");
        Player.AwaitLine("quitting");
        LeaveLauncher();
        Player.AwaitLine("game of edition-2");
    }

    [Theory]
    [InlineData("cfg1", "one bit", "Its signature does not verify with the game's key.")]
    [InlineData("cfg2", "one bit", "Its signature does not verify with the game's key.")]
    [InlineData("cfg2", "another key", "Its signature does not verify with the game's key.")]
    [InlineData("cfg2", "random bytes", "This is not a whole zip file.")]
    [InlineData("cfg2", "no module", "There is no such file.")]
    [InlineData("cfg1", "a game", "This is not a launcher module: it defines no type \"Launcher.Launcher\".")]
    [InlineData("cfg2", "a launcher", "This is not a game module: it defines no type \"LogicRoot\".")]
    public void A_refused_module_is_named_with_its_failed_check_and_the_frames_go_on(string module, string fault, string reason)
    {
        // The name under which the player must report the refused module: the bundle or package,
        // then "!" and the entry. Random bytes have no entry to name, so the bundle stands alone.
        // The last case lays down no patch but removes the packaged entry, which leaves the player
        // nothing to load.
        var copy = fault switch
        {
            "one bit" => ChangeOneByte(Patch(module, "maker")) + $"!{module}.bytes",
            "another key" => Patch(module, "forger") + $"!{module}.bytes",
            "random bytes" => Patch(module, RandomNumberGenerator.GetBytes(3000)),
            "a game" => PatchSigned(module, ModuleFixture.Without(ModuleFile, "Launcher.Launcher")),
            "a launcher" => PatchSigned(module, ModuleFixture.Without(ModuleFile, "LogicRoot")),
            _ => RemoveEntry(Package, $"assets/abs/{module}"),
        };

        StartPlayer();
        // A refused cfg1 keeps the launcher from starting, so there is no line to wait for; cfg2
        // is reached only through the launcher.
        if (module == "cfg2")
            LeaveLauncher();
        var refusal = Player.AwaitLine($": {copy}: ");
        // The two modules signed with the game's key pass verification and fail on a missing type,
        // so their refusal gives the reason without the verification sentence.
        var check = fault is "a game" or "a launcher" ? "" : $"{Refused(module)} ";
        Assert.Contains($": {copy}: {check}{reason}", refusal);
        var clearing = $" It came as a patch: delete {PersistentFolder}/LocalPatch to play the game as packaged.";
        // Deleting the patch folder helps only against a patch: with "no module" the package
        // itself is at fault, and the advice must be absent.
        Assert.Equal(fault != "no module", refusal.EndsWith(clearing, StringComparison.Ordinal));
        AssertShowsErrorAndGoesOn();
        // A refused cfg1 must leave no line that begins with "launcher", a refused cfg2 none with
        // "game"; "   at " would begin a line of a stack trace.
        var started = module == "cfg1" ? "launcher" : "game";
        Assert.DoesNotContain(Player.Output, line => line.StartsWith(started) || line.StartsWith("   at "));
    }

    [Fact]
    public void What_cannot_be_played_ends_with_one_line()
    {
        // The cases with an empty display still expect their own reasons, so arguments and package
        // have to be checked before a window is tried.
        AssertFails("there is no display", "", Package);
        AssertFails("absent.zip: There is no such packaged game", "", "absent.zip");
        AssertFails("Orvo.Player.dll", Screen.Display, PlayerFile);
        AssertFails("Name the packaged game", "");
        AssertFails("no option --fast", "", Package, "--fast");
        AssertFails("needs a folder", "", Package, "--persistent-data");
        AssertFails("needs a folder", "", Package, "--persistent-data=");

        // A number that the virtual screens, counted from 0, never reach.
        AssertFails("Cannot open a window: there is no display :9999.", ":9999", Package);
        AssertFails($"{AppContext.BaseDirectory}: This is a folder, and a packaged game is", "", AppContext.BaseDirectory);

        var inAFile = $"{PlayerFile}/data";
        AssertFails($"{inAFile}: {PlayerFile} is a file", Screen.Display, Package, "--persistent-data", inAFile);
        // Linux makes no folders in /proc, even for root, so this fails whoever runs the tests.
        AssertFails("/proc/orvo: No folder can be made here.", Screen.Display, Package, "--persistent-data", "/proc/orvo");
        AssertFails("/proc/orvo: No folder can be made here.", Screen.Display, Package, "--persistent-data=/proc/orvo");

        // With no folder named, the user's own is taken, and one who cannot write there is told how to choose another.
        var unwritable = "/proc/orvo/Orvo/Try_out: No folder can be made here.";
        AssertFails($"{unwritable} Name a folder that can be written with --persistent-data.",
            Screen.Display, "env", "XDG_DATA_HOME=/proc/orvo", "dotnet", PlayerFile, Package);
        foreach (var entry in (string[])["scenes/LauncherScene.json", "settings.json"])
        {
            // A fresh copy each turn, so that only one entry is missing and Package stays whole.
            var package = CopyOfPackage();
            AssertFails($"{RemoveEntry(package, entry)}: There is no such file.", Screen.Display, package);
        }

        using var help = new RunningProgram("", "dotnet", PlayerFile, "--help");
        Assert.Equal(0, help.AwaitExit());
        help.AwaitLine("--persistent-data");

        using var version = new RunningProgram("", "dotnet", PlayerFile, "--version");
        Assert.Equal(0, version.AwaitExit());
        Assert.Matches(@"^\d+\.\d+\.\d+", Assert.Single(version.Output));
    }

    /// <summary>Runs the player with those arguments, or the command that they make when they begin with "env".</summary>
    private static string Refused(string module) => $"The script module \"{module}\" is missing or failed verification.";

    private static void AssertFails(string reason, string display, params string[] arguments)
    {
        using var player = arguments is ["env", .. var command]
            ? new RunningProgram(display, "env", command)
            : new RunningProgram(display, "dotnet", [PlayerFile, .. arguments]);
        Assert.Equal(1, player.AwaitExit());
        // Both streams are joined before the count, so a stack trace or a second message on either
        // one fails the test.
        Assert.Contains(reason, Assert.Single([.. player.Output, .. player.Errors]));
    }

    // Inside the bundle, whose own checksum is made anew, so that only the signature can tell.
    private static string ChangeOneByte(string bundle)
    {
        // On return the entry's stream is disposed first and then the archive, which writes the
        // change to the file before the caller uses it.
        using var zip = ZipFile.Open(bundle, ZipArchiveMode.Update);
        using var module = zip.Entries.Single().Open();
        module.Seek(-1, SeekOrigin.End);
        var last = module.ReadByte();
        // ReadByte has moved on to the end, so this steps back to overwrite the same byte. The
        // complement always differs from it: 0x0F becomes 0xF0.
        module.Seek(-1, SeekOrigin.End);
        module.WriteByte((byte)~last);
        return bundle;
    }

    /// <summary>Gives the name of the entry as the player reads it.</summary>
    private static string RemoveEntry(string package, string entry)
    {
        using (var zip = ZipFile.Open(package, ZipArchiveMode.Update))
            zip.GetEntry(entry)!.Delete();
        return $"{package}!{entry}";
    }

    private void AssertShowsErrorAndGoesOn()
    {
        var background = RgbOf(Notices.ErrorBackground);
        var message = Screen.AwaitPicture(picture => picture[5, 5] == background).ColorsIn(new(0, 100, 720, 60));
        Assert.Contains(0xFFFFFF, message);

        // Only a later frame can show the heading half as large.
        Screen.Resize(Title, 360, 640);
        // More than one colour in the strip from y 24 to 39 means that text is drawn there over
        // the plain background.
        Screen.AwaitPicture(picture => picture[5, 5] == background && picture.ColorsIn(new(0, 24, 360, 16)).Distinct().Count() > 1);
    }
}
