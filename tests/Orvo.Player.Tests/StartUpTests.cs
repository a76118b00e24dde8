using System.IO.Compression;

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
        Patch("cfg2", "maker");

        Command("restart");
        Player.AwaitLine("quitting");
        LeaveLauncher();
        Player.AwaitLine("game of edition-2");
    }

    [Theory]
    [InlineData("cfg1", "maker", true)]
    [InlineData("cfg2", "maker", true)]
    [InlineData("cfg2", "forger", false)]
    public void A_module_that_does_not_verify_never_runs_but_the_frames_go_on(string module, string signer, bool isTampered)
    {
        var patch = Patch(module, signer);
        if (isTampered)
            ChangeOneByte(patch);

        StartPlayer();
        if (module == "cfg2")
            LeaveLauncher();
        Player.AwaitLine($"\"{module}\" is missing or failed verification");
        AssertShowsErrorAndGoesOn();
        Assert.DoesNotContain(Player.Output, line => line.StartsWith(module == "cfg1" ? "launcher" : "game"));
    }

    [Fact]
    public void A_damaged_first_scene_is_reported_in_the_window()
    {
        using (var package = ZipFile.Open(Package, ZipArchiveMode.Update))
            package.GetEntry("scenes/LauncherScene.json")!.Delete();

        StartPlayer();
        Assert.Contains("LauncherScene.json", Player.AwaitLine("error: "));
        AssertShowsErrorAndGoesOn();
    }

    [Fact]
    public void What_cannot_be_played_ends_with_one_line()
    {
        AssertFails("there is no display", "", Package);
        AssertFails("absent.zip: There is no such packaged game", "", "absent.zip");
        AssertFails("Orvo.Player.dll", Screen.Display, PlayerFile);
        AssertFails("Name the packaged game", "");
        AssertFails("no option --fast", "", Package, "--fast");
        AssertFails("needs a folder", "", Package, "--persistent-data");

        using var help = new RunningProgram("", "dotnet", PlayerFile, "--help");
        Assert.Equal(0, help.AwaitExit());
        help.AwaitLine("--persistent-data");
    }

    private static void AssertFails(string reason, string display, params string[] arguments)
    {
        using var player = new RunningProgram(display, "dotnet", [PlayerFile, .. arguments]);
        Assert.Equal(1, player.AwaitExit());
        Assert.Contains(reason, Assert.Single([.. player.Output, .. player.Errors]));
    }

    // Inside the bundle, whose own checksum is made anew, so that only the signature can tell.
    private static void ChangeOneByte(string bundle)
    {
        using var zip = ZipFile.Open(bundle, ZipArchiveMode.Update);
        using var module = zip.Entries.Single().Open();
        module.Seek(-1, SeekOrigin.End);
        var last = module.ReadByte();
        module.Seek(-1, SeekOrigin.End);
        module.WriteByte((byte)~last);
    }

    private void AssertShowsErrorAndGoesOn()
    {
        var background = RgbOf(Notices.ErrorBackground);
        var message = Screen.AwaitPicture(picture => picture[5, 5] == background).ColorsIn(new(0, 100, 720, 60));
        Assert.Contains(0xFFFFFF, message);

        // Only a later frame can show the heading half as large.
        Screen.Resize(Title, 360, 640);
        Screen.AwaitPicture(picture => picture[5, 5] == background && picture.ColorsIn(new(0, 24, 360, 16)).Distinct().Count() > 1);
    }
}
