/*
 * Checks how the launcher and the game root start: from the signed module to the entry object that
 * it defines, and what is reported when the module is bad. Each test sets up packages and patches
 * first and then calls Start, which runs the frame in which the root loads its module. The outcome
 * is read from the console and from the root's properties. PatchBadly produces the faults that one
 * of the theories names.
 */
using System.Security.Cryptography;
using Orvo.Core;
using Orvo.Core.Network;
using Orvo.Engine;

namespace Orvo.Tests;

public class StartUpTests : RootTest
{
    private const string Entering = "Enter Scrivel Mode.";
    private const string Refused = "The script module \"cfg2\" is missing or failed verification.";

    private const string NoLogicRoot = "This is not a game module: it defines no type \"LogicRoot\".";

    /// <summary>
    /// Evaluated when read, since the patch folder is known only at run time. It names the folder
    /// above the patch folder.
    /// </summary>
    private static string ClearPatches =>
        $" It came as a patch: delete {Path.GetDirectoryName(App.PatchFolder)} to play the game as packaged.";

    [Fact]
    public void The_launcher_shows_the_dialog_and_hands_over_to_its_module()
    {
        var timers = TimerMgr.Instance;
        var root = Start<LauncherRoot>();
        // Start has already run one frame. The second shows that the launcher's lines are written
        // once and not in each frame.
        Step();

        Assert.Equal([Entering, "module running", "launcher made, IsJit True"], TakeInfo());
        Assert.Equal("Launcher.Launcher", root.Entry!.GetType().FullName);
        Assert.Equal("Canvas", Scene.Find("LauncherDlg")!.Transform.Parent!.Owner.Name);
        // Start-up makes Dbase the type that untyped JSON objects are read as, which is a setting
        // of the whole process.
        Assert.IsType<Dbase>(StandardJson.Read<object>("{}"));
        Assert.True(Localize.IsLoadResource);
        // The launcher must neither replace the timer manager nor make a scheduler.
        Assert.Same(timers, TimerMgr.Instance);
        Assert.Null(Scheduler.I);
    }

    [Fact]
    public void The_game_root_makes_its_modules_logic_and_updates_it_each_frame()
    {
        var root = Start<GameRoot>();
        Step();

        // Two frames have run, the one in Start and the one above, and there are two updates, so
        // the logic is made and first updated in the same frame.
        Assert.Equal([Entering, "module running", "logic made, IsJit False", "update", "update"], TakeInfo());
        Assert.Same(root, GameRoot.Instance);
        Assert.Equal("UILowestCanvas", Scene.Find("LogicBackground")!.Transform.Parent!.Owner.Name);
    }

    [Fact]
    public void A_patched_module_wins_over_the_packaged_one()
    {
        // This copy is signed correctly but is no assembly, so LogicRoot can exist only if the
        // patch was loaded.
        Package("cfg2", Sign([1, 2, 3]));
        Patch("cfg2", Sign(Module));
        Assert.NotNull(Start<GameRoot>().LogicRoot);
    }

    /// <summary>
    /// In the rows with checkFails the bytes could be read and the signature check turned them
    /// down, which adds the line "Check failed."; in the others reading the bundle already failed.
    /// The copy names the asset as well once it was found in the bundle.
    /// </summary>
    [Theory]
    [InlineData("a byte changed", true, "cfg2!cfg2.bytes", "Its signature does not verify")]
    [InlineData("another key", true, "cfg2!cfg2.bytes", "Its signature does not verify")]
    [InlineData("unsigned", true, "cfg2!cfg2.bytes", "It is not a signed module")]
    [InlineData("three bytes", true, "cfg2!cfg2.bytes", "It is too short")]
    [InlineData("no asset", false, "cfg2", "The bundle has no asset \"cfg2.bytes\".")]
    [InlineData("damaged", false, "cfg2!cfg2.bytes", "The file is damaged.")]
    [InlineData("no bundle", false, "cfg2", "This is not a whole zip")]
    public void None_of_a_bad_patch_runs_nor_the_packaged_copy_and_the_frame_loop_goes_on(
        string fault, bool checkFails, string copy, string reason)
    {
        PatchBadly(fault);
        var root = Start<GameRoot>();

        var error = TakeError();
        Assert.Contains($"{App.PatchFolder}/{copy}: {Refused} {reason}", error);
        Assert.EndsWith(ClearPatches, error);
        Assert.DoesNotContain("\n", error);
        Assert.Equal(checkFails ? [Entering, "Check failed."] : [Entering], TakeInfo());

        // Timers, queued actions and update events still run in their usual order without a
        // module. The empty console afterwards shows that no module logic was updated.
        List<string> ran = [];
        TimerMgr.Instance.SetTimer("test", 0, _ => ran.Add("timer"), null);
        Scheduler.DoAction(() => ran.Add("action"));
        root.OnUpdateEvents += () => ran.Add("event");
        Step();
        Assert.Equal(["timer", "action", "event"], ran);
        Assert.Empty(TakeInfo());
    }

    /// <summary>
    /// The signature is good in each row, so the reason comes from what was signed: three bytes
    /// that are no assembly, or a real assembly without a LogicRoot. Only a patch adds the advice
    /// to delete it.
    /// </summary>
    [Theory]
    [InlineData(null, false, "abs/cfg2!cfg2.bytes: The script module is not a .NET assembly.")]
    [InlineData(typeof(Scripting.ScriptDomain), false, $"abs/cfg2!cfg2.bytes: {NoLogicRoot}")]
    [InlineData(typeof(Scripting.ScriptDomain), true, $"abs/cfg2!cfg2.bytes: {NoLogicRoot}")]
    public void A_signed_module_that_is_no_game_ends_start_up_with_the_reason(Type? inAssembly, bool isPatch, string reason)
    {
        var signed = Sign(inAssembly is null ? [1, 2, 3] : File.ReadAllBytes(inAssembly.Assembly.Location));
        if (isPatch)
            Patch("cfg2", signed);
        else
            Package("cfg2", signed);
        var root = Start<GameRoot>();
        Step();

        var error = TakeError();
        Assert.EndsWith(isPatch ? reason + ClearPatches : reason, error);
        Assert.DoesNotContain("\n", error);
        // Start-up ended before it took a type from the module.
        Assert.Null(root.LogicRootType);
    }

    [Theory]
    [InlineData(Platform.Windows, "720x1280")]
    [InlineData(Platform.Linux, null)]
    public void The_launcher_sizes_the_window_on_Windows_only(Platform platform, string? size)
    {
        string? asked = null;
        // The platform and the event are static, so both are put back even if Start throws.
        var real = App.Platform;
        App.Platform = platform;
        App.WindowSizeRequested += Record;
        try
        {
            Start<LauncherRoot>();
            Assert.Equal(size, asked);
        }
        finally
        {
            App.Platform = real;
            App.WindowSizeRequested -= Record;
        }

        void Record(int width, int height) => asked = $"{width}x{height}";
    }

    private void PatchBadly(string fault)
    {
        var signed = Sign(Module);
        // Flipping one bit is enough to break the signature. Only "a byte changed" uses this
        // array; the other cases sign again or not at all.
        signed[^1] ^= 1;
        using var stranger = RSA.Create(1024);
        switch (fault)
        {
            case "a byte changed": Patch("cfg2", signed); break;
            case "another key": Patch("cfg2", Sign(Module, stranger)); break;
            case "unsigned": Patch("cfg2", Module); break;
            case "three bytes": Patch("cfg2", [0, 0, 0]); break;
            case "damaged": Patch("cfg2", Sign(Module)); break;
            // Serves both "no asset" and "no bundle": the bundle is whole but holds another name,
            // and for the second fault it is overwritten below.
            default: Game.WithPatch("cfg2", ("other.bytes", Sign(Module))); break;
        }

        // Has to follow the switch, which writes the bundle that is replaced here.
        if (fault == "no bundle")
            File.WriteAllText(App.BundlePath("cfg2"), "not a zip");

        // In the packed bytes, so that the zip's own checksum tells.
        if (fault == "damaged")
        {
            var bundle = File.ReadAllBytes(App.BundlePath("cfg2"));
            // A third of the way in lies within the asset's data, so the header before it and the
            // directory at the end stay whole. The asset is therefore found, and fails when it is
            // unpacked.
            bundle[bundle.Length / 3] ^= 1;
            File.WriteAllBytes(App.BundlePath("cfg2"), bundle);
        }
    }
}
