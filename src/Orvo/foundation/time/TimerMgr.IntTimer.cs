using System.Diagnostics;

namespace Orvo.Core;

public partial class TimerMgr
{
    [DebuggerDisplay("{timerName}, due at {nextTime}")]
    private sealed class IntTimer(int id, string name, long now, long delay, Action<object?> onTimer, object? state)
    {
        public readonly int timerId = id;
        public readonly string timerName = name;
        public readonly long crTime = now;
        public bool isDisposed;

        /// <summary>The due time, capped so that a huge delay cannot wrap into the past.</summary>
        public long nextTime => crTime > long.MaxValue - delay ? long.MaxValue : crTime + delay;

        public void OnTimer(TimeDebugger timeDebugger)
        {
            timeDebugger.Begin();
            try
            {
                onTimer(state);
            }
            catch (Exception e)
            {
                LogMgr.Instance.Exception(e);
            }
            timeDebugger.End(onTimer.Method);
        }
    }

    /// <summary>The firing order: by due time, then creation time, then id.</summary>
    private sealed class IntComparer : IComparer<IntTimer>
    {
        public int Compare(IntTimer? x, IntTimer? y) =>
            (x!.nextTime, x.crTime, x.timerId).CompareTo((y!.nextTime, y.crTime, y.timerId));
    }
}
