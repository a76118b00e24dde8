/*
 * Checks which callback shapes, convertors and binders the launcher and the game root register
 * with their script domains, and that callbacks made in module code then work. The tests start a
 * root, call static methods of its module by name and look for the effect on the console. The last
 * two are about ScrivelWatcher, which counts the calls that a module makes through reflection
 * because nothing is bound for them.
 */
using Orvo.Core;
using Orvo.Engine;

namespace Orvo.Tests;

public class RegistrationTests : RootTest
{
    /// <summary>
    /// Each entry, ended by ';' or a line break, is one row and is compared by position. A
    /// registration added, dropped or moved in the game root therefore needs the same change here.
    /// </summary>
    private const string GameTable = """
        shape (VideoPlayer); convertor VideoHandler; shape (VideoPlayer, Double); convertor VideoTimeHandler
        shape (VideoPlayer, Int64); convertor VideoFrameHandler; shape (VideoPlayer, String); convertor VideoErrorHandler
        binder Vector3; binder Quaternion; binder Vector2; binder MPos; sequence adaptor
        shape (String); shape (PointerData); shape () -> Int64; shape () -> Int32; shape (Int32) -> Boolean
        shape () -> String; shape (Object) -> String; shape () -> SceneObject; shape (SceneObject, Object)
        shape (SceneObject); shape (Boolean); shape (EnhanceScrollViewItem); shape (Dbase, Dbase) -> Int32; shape (Int32)
        shape (RpcConnection, Boolean, Object); shape (RpcConnection, Int32, UInt16, Dbase); shape (RpcConnection, Int32, Dbase)
        shape (Boolean, RpcConnection, String, Object); shape (Boolean, RpcConnection, String); shape (Dbase) -> Boolean
        shape (ModuleObject); shape (ModuleObject) -> Boolean; shape (Object); shape (Object, Object); shape () -> Object
        shape (Object) -> Object; shape (Object, Object, Object); shape (Boolean, String)
        shape (ModuleObject, ModuleObject) -> Int32; convertor Comparison<ModuleObject>; convertor TimerCallback
        convertor Listener; convertor Listener<PointerData>; convertor FadeCallback; convertor Comparison<Dbase>
        convertor Predicate<Dbase>; convertor Listener<String>; shape (String, String) -> Int32; convertor Comparison<String>
        shape (Single); convertor Listener<Single>; convertor Listener<Boolean>; convertor Listener<Int32>
        shape (Int32, ShareState, SharePlatform, Hashtable); convertor ShareHandler
        shape (String, ArmatureEvent); convertor ArmatureListener
        bindings Orvo.Engine; bindings Orvo
        """;

    /// <summary>
    /// Shorter than the game's table. It has "shape (Object) -&gt; String" but no plain "shape
    /// (Object)", and the refusal test relies on that gap.
    /// </summary>
    private const string LauncherTable = """
        binder Vector3; binder Quaternion; binder Vector2; binder MPos; sequence adaptor
        shape (String); shape (PointerData); shape () -> Int64; shape () -> String; shape (Object) -> String
        shape () -> SceneObject; shape (SceneObject, Object); shape (SceneObject); shape (Dbase, Dbase) -> Int32
        shape (Int32); shape (Dbase) -> Boolean; shape (ModuleObject)
        convertor Listener; convertor Listener<PointerData>; convertor FadeCallback; convertor Comparison<Dbase>
        bindings Orvo.Engine; bindings Orvo
        """;

    [Fact]
    public void Each_root_registers_its_whole_table_in_order()
    {
        Assert.Equal(Rows(LauncherTable), Started<LauncherRoot>().appdomain!.RegistrationTable);
        Assert.Equal(Rows(GameTable), Started<GameRoot>().appdomain!.RegistrationTable);

        // Trimming also removes a carriage return, so the line endings of this source do not
        // matter.
        static string[] Rows(string table) => table.Split([';', '\n'], StringSplitOptions.TrimEntries);
    }

    [Fact]
    public void A_shape_of_the_game_root_alone_is_refused_in_the_launcher()
    {
        // The module is the same under both roots, so the refusal comes from the launcher's table
        // alone; the last line makes the same call succeed under the game root.
        var refusal = Assert.Throws<NotSupportedException>(() => Call(Started<LauncherRoot>(), "Everyday.SetTimer"));
        Assert.Equal("The callback shape (Object) is not registered with this script domain.", refusal.Message);
        Call(Started<GameRoot>(), "Everyday.SetTimer");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Comparisons_listeners_and_sequences_work_under_both_roots(bool inLauncher)
    {
        ScriptRoot root = inLauncher ? Started<LauncherRoot>() : Started<GameRoot>();
        Assert.Equal("321", Call(root, "Everyday.SortRecords"));

        var button = Box().Add<Button>();
        Call(root, "Everyday.Listen", button);
        button.Clicked.Invoke();
        // The click after this call must stay silent, so the single "clicked" shows that the
        // removal found the listener that was added.
        Call(root, "Everyday.StopListening", button);
        button.Clicked.Invoke();
        Assert.Equal(["clicked"], TakeInfo());

        Call(root, "Everyday.StartSequence", root);
        // The sequence writes "begun" at once and "waited" after a pause, which is still running
        // at 0.9 and over at 1.1.
        Step(0.9);
        // Under the game root the module also writes "update" in each frame, which the launcher
        // does not. Except removes those lines, and would also merge repeated ones.
        Assert.Equal(["begun"], TakeInfo().Except(["update"]));
        Step(0.2);
        Assert.Equal(["waited"], TakeInfo().Except(["update"]));
    }

    [Fact]
    public void A_callback_of_the_engines_own_crosses_in_any_shape()
    {
        // The launcher is used because its table is the shorter one, so it tests a callback that
        // need not have its shape registered.
        var root = Started<LauncherRoot>();
        var (button, cover) = (Box(), Box());
        button.Add<Image>();
        cover.Add<Image>();
        Call(root, "Everyday.Listen", button.Add<Button>());
        Call(root, "Everyday.PassClicksOn", cover);
        Step();

        // The click lands on the cover, yet the line comes from the button's listener, so the
        // callback that passes clicks on has crossed into the module and back.
        Click(cover);
        Assert.Equal(["clicked"], TakeInfo());
    }

    [Fact]
    public void A_servers_message_reaches_the_game_module_on_the_main_thread()
    {
        // This thread runs the frames, so its id is the one that the module has to report for both
        // messages.
        var mainThread = Environment.CurrentManagedThreadId;
        using var listener = Loopback.Listen();
        // The handlers of RpcConnection are static and would outlive this test, so the finally
        // block clears them even when a wait fails.
        try
        {
            Call(Started<GameRoot>(), "Everyday.Connect", Loopback.PortOf(listener));
            var server = RpcConnection.Create(listener.Accept())!;
            server.SendMessage(5, 42, new Dbase("text", "hello"), compress: false);
            StepUntilReported("message 5 42 hello");

            // Closing the server's end is what makes the client report the connection as lost.
            server.Dispose("The test is over.");
            StepUntilReported("lost");
        }
        finally
        {
            (RpcConnection.OnMsgArrived, RpcConnection.OnConnectionLost) = (null, null);
        }

        // Each try runs one frame and looks at the lines written since the last try. Lines that do
        // not match, such as "update", are dropped.
        void StepUntilReported(string text) => Loopback.WaitUntil(() =>
        {
            Step();
            return TakeInfo().Contains($"{text} on thread {mainThread}");
        });
    }

    [Fact]
    public void The_watcher_counts_unbound_calls_exactly_while_it_is_on()
    {
        const string Multiply = "Float op_Multiply(Float, Float)@@@Float";
        var root = Started<GameRoot>();
        var watcher = ScrivelWatcher.Instance;
        // The watcher is shared by the whole process and may hold counts from other tests, so the
        // test compares with a copy. The live table would change along with the calls.
        var before = watcher.reflectCallMethodStat.ToDictionary();
        var floatCalls = watcher.reflectCallTypeStat.GetValueOrDefault("Float");

        // Each round makes one addition and two multiplications, so 1000 rounds count as 1000 and
        // 2000, and as 3000 for the type Float.
        Call(root, "Everyday.Calculate", 1000);
        watcher.IsEnableWatchReflectCall = false;
        // With the watch off these 7 rounds add nothing, and the report below prints nothing,
        // which the last assertion checks.
        Call(root, "Everyday.Calculate", 7);
        watcher.OutputReflectCallBasedTypeStat();
        watcher.IsEnableWatchReflectCall = true;
        // The watch is on again, yet the walk adds no entry, because a cell's methods go through
        // MPosBinder's handlers and not through reflection.
        Call(root, "Cells.Walk");

        var counted = watcher.reflectCallMethodStat
            .Select(entry => (entry.Key, Calls: entry.Value - before.GetValueOrDefault(entry.Key)))
            .Where(entry => entry.Calls != 0);
        Assert.Equal([("Float op_Addition(Float, Float)@@@Float", 1000), (Multiply, 2000)], counted.Order());
        Assert.Equal(floatCalls + 3000, watcher.reflectCallTypeStat["Float"]);
        Assert.Empty(TakeInfo());
    }

    [Fact]
    public void The_watcher_reports_the_most_called_first()
    {
        // An instance of its own starts from zero, unlike the shared one.
        var watcher = new ScrivelWatcher();
        foreach (var name in new[] { "Neighbor", "DistanceEx", "DistanceEx" })
            watcher.WatchReflectCall(typeof(MPos).GetMethod(name)!);

        // All three calls are on MPos, so the report by type has one row with 3, and the one by
        // member has rows with 2 and 1. Each report is a single console entry.
        watcher.OutputReflectCallBasedTypeStat();
        watcher.OutputReflectCallBaseMethodStat();
        Assert.Collection(
            TakeInfo(),
            byType => Assert.Matches(@"^MPos +3\n\z", byType),
            byMember => Assert.Matches(@"^Int32 DistanceEx\(MPos\)@@@MPos +2\nMPos Neighbor\(Int32\)@@@MPos +1\n\z", byMember));
    }
}
