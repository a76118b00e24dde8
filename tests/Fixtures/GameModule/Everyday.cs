/*
 * Makes small calls into a framework and its engine: timers, records, click events, sequences,
 * numbers and a network client. The class keeps no state. Its callbacks write to EngineConsole,
 * and two methods return a value instead, so a caller sees the effect in one of those two places.
 */
using System.Collections;
using System.Runtime.CompilerServices;

/// <summary>What a game's own code does with the framework and the engine.</summary>
public static class Everyday
{
    public static void SetTimer() => TimerMgr.Instance.SetTimer("test", 100, OnTimer, "timer");

    /// <summary>
    /// Gives the source line of the call to Line, not the timer that SetTimer returns; the callback
    /// throws from that same line.
    /// </summary>
    public static int SetFailingTimer()
    {
        return Line(TimerMgr.Instance.SetTimer("test", 0, _ => throw new InvalidOperationException("timer failed"), null));
    }

    public static string SortRecords()
    {
        List<Dbase> records = [new("n", 2), new("n", 3), new("n", 1)];
        // Descending, since a is taken from b: 2, 3, 1 becomes 3, 2, 1 and the text "321".
        records.Sort((a, b) => (int)b["n"]! - (int)a["n"]!);
        return string.Concat(records.Select(record => record["n"]));
    }

    public static void Listen(Button button) => button.Clicked.AddListener(OnClick);

    /// <summary>
    /// The static method gives a delegate equal to the one Listen passed, so none has to be kept.
    /// </summary>
    public static void StopListening(Button button) => button.Clicked.RemoveListener(OnClick);

    public static void PassClicksOn(SceneObject cover) =>
        cover.Add<EventTriggerListener>().onPointerClick.AddListener(data => UUtils.PassEvent(data, PointerCalls.Click));

    public static void StartSequence(Component host) => host.StartSequence(Steps());

    public static void Calculate(int rounds)
    {
        var value = Float.New(1);
        for (var round = 0; round < rounds; round++)
            value = value * value + value * Float.zero;

        new Dbase().Set("bound", value);
    }

    public static void Connect(int port)
    {
        // Both handlers are set before the client connects, so that an early message or loss finds
        // them.
        RpcConnection.OnMsgArrived = (_, cookie, id, record) => Report($"message {cookie} {id} {record!["text"]}");
        RpcConnection.OnConnectionLost = (_, passive, _) => Report(passive ? "lost" : "closed");
        new NetClient("127.0.0.1", port).ConnectAsyn((_, connection, _, _) => connection!.CanReceive = true, null);
    }

    private static void Report(string text) => EngineConsole.Info($"{text} on thread {Environment.CurrentManagedThreadId}");

    private static void OnTimer(object? state) => EngineConsole.Info((string)state!);

    private static void OnClick() => EngineConsole.Info("clicked");

    private static IEnumerator Steps()
    {
        EngineConsole.Info("begun");
        yield return Wait.Seconds(1);
        EngineConsole.Info("waited");
    }

    /// <summary>
    /// The compiler fills in line where the call stands, so moving that call changes the result.
    /// </summary>
    private static int Line(int timer, [CallerLineNumber] int line = 0) => line;
}
