using Orvo.Core;
using Orvo.Core.Network;

/// <summary>The queue through which any thread reaches the main thread. The game root drains it once a frame.</summary>
public static class MainLooper
{
    private static readonly Queue<Action?> actionList = new();
    private static volatile bool hasActions;

    /// <summary>
    /// Posts an action from any thread. Another thread waits for a drain to end; the main thread joins that drain.
    /// </summary>
    public static void Execute(Action? action)
    {
        lock (actionList)
        {
            actionList.Enqueue(action);
            hasActions = true;
        }
    }

    /// <summary>Runs the posted actions in order, on the main thread. One that throws is logged, and the rest still run.</summary>
    public static void Update()
    {
        if (!hasActions)
            return;

        lock (actionList)
        {
            while (actionList.TryDequeue(out var action))
            {
                try
                {
                    action?.Invoke();
                }
                catch (Exception exception)
                {
                    LogMgr.Instance.Exception(exception);
                }
            }

            hasActions = false;
        }
    }

    /// <summary>Brings the network layer's callbacks to the main thread.</summary>
    public sealed class Schedulerex : Scheduler
    {
        public override void Do(Action a) => Execute(a);
    }
}
