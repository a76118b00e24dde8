namespace Orvo.Core;

/// <summary>
/// One-shot timers, fired by <see cref="Schedule"/>. Any thread may set and delete timers. Callbacks run under the
/// schedule's lock, so other threads wait until the pass has ended.
/// </summary>
/// <param name="callback">The clock, in milliseconds.</param>
public partial class TimerMgr(Func<long> callback)
{
    public const int ONE_SEC = 1000;
    public const int ONE_MIN = 60 * ONE_SEC;
    public const int ONE_HOUR = 60 * ONE_MIN;
    public const int ONE_DAY = 24 * ONE_HOUR;
    public const int ONE_WEEK = 7 * ONE_DAY;

    /// <summary>Never given as an id, so it can stand for "no timer".</summary>
    public const int INVALID_TIMER = 0;

    private readonly Dictionary<int, IntTimer> timerDic = [];
    private readonly SortedSet<IntTimer> schedList = new(new IntComparer());
    private readonly TimeDebugger timerDebugger = new("timer", ONE_SEC, isEnable: true);

    /// <summary>The last id given.</summary>
    internal int curTimerSeq;

    /// <summary>The shared schedule. It runs on <see cref="TickMgr.Now"/> until the game root replaces it.</summary>
    [Bound]
    public static TimerMgr Instance { get; set; } = new(() => TickMgr.Now);

    /// <summary>Schedules one call for the first pass at least <paramref name="_delay"/> ms from now; returns its id.</summary>
    [Bound]
    public int SetTimer(string? _timerName, long _delay, Action<object?> _onTimer, object? _state)
    {
        if (_delay < 0)
            throw new ArgumentException("_delay >= 0");
        if (_onTimer == null)
            throw new ArgumentException("_onTimer != null");

        var name = string.IsNullOrEmpty(_timerName) ? "unnamed timer" : _timerName;
        lock (timerDic)
        {
            var now = callback();
            var timer = new IntTimer(NextId(), name, now, _delay, _onTimer, _state);
            timerDic.Add(timer.timerId, timer);
            schedList.Add(timer);
            return timer.timerId;
        }
    }

    /// <summary>Cancels a timer; an id that is unknown or has already fired is ignored.</summary>
    [Bound]
    public void DeleteTimer(int timerId)
    {
        lock (timerDic)
        {
            if (!timerDic.Remove(timerId, out var timer))
                return;

            schedList.Remove(timer);
            timer.isDisposed = true;
        }
    }

    /// <summary>Whether the timer is waiting or running. Takes no lock: call it on the thread that schedules.</summary>
    public bool GetTimer(int timerId) => timerDic.ContainsKey(timerId);

    /// <summary>Fires the timers that are due, earliest first. A callback's exception is logged and stops no other.</summary>
    public void Schedule()
    {
        var now = callback();
        lock (timerDic)
        {
            while (schedList.Min is { } timer && timer.nextTime <= now)
            {
                schedList.Remove(timer);
                try
                {
                    timer.OnTimer(timerDebugger);
                }
                finally
                {
                    if (!timer.isDisposed)
                        timerDic.Remove(timer.timerId);
                }
            }
        }
    }

    private int NextId()
    {
        // Once the sequence has wrapped, a long-lived timer may still hold the next id.
        do
            curTimerSeq = curTimerSeq == int.MaxValue ? 1 : curTimerSeq + 1;
        while (timerDic.ContainsKey(curTimerSeq));
        return curTimerSeq;
    }
}
