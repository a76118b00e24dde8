namespace Orvo.Player;

/// <summary>Holds notifications while the game runs, and shows each when the wall clock says that it is due.</summary>
internal sealed class NotificationSchedule(TimeProvider clock, Action<string, string> show) : Component, IPluginClass
{
    private readonly PriorityQueue<Notification, long> waiting = new();

    /// <summary>Puts a schedule in the scene for good; <paramref name="show"/> is given a title and a message.</summary>
    public static NotificationSchedule Begin(TimeProvider clock, Action<string, string> show) =>
        new SceneObject("Notifications") { IsKeptAcrossLoads = true }.Add(new NotificationSchedule(clock, show));

    public object? Call(string method, params object?[] arguments)
    {
        if (method == "Create" && arguments is [string, string title, string message, long due, long period])
            waiting.Enqueue(new(title, message, period), due);
        else if (method == "CancelAll" && arguments is [])
            waiting.Clear();
        else
            throw new MissingMethodException(IPluginBridge.LocalPushClass, method);

        return null;
    }

    protected override void OnFrame()
    {
        var now = clock.GetUtcNow().ToUnixTimeMilliseconds();
        while (waiting.TryPeek(out var notification, out var due) && due <= now)
        {
            waiting.Dequeue();

            // Repeats that were missed are shown as one.
            if (notification.Period > 0)
                waiting.Enqueue(notification, now + notification.Period - (now - due) % notification.Period);
            show(notification.Title, notification.Message);
        }
    }

    private sealed record Notification(string Title, string Message, long Period);
}
