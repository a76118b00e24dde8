using System.Numerics;
using Orvo.Engine;

public sealed partial class Movrel
{
    private float runningTime;
    private float lastRealTime;
    private int frameCount;
    private bool loop;

    /// <summary>How many tweens have work for <see cref="LateStep"/>; with none, the driver saves itself the walk.</summary>
    internal static int LateStepCount { get; private set; }

    private bool HasLateStep
    {
        get;
        set
        {
            if (value != field)
                LateStepCount += value ? 1 : -1;
            field = value;
        }
    }

    // Written so that a percentage that is not a number ends the cycle in both directions.
    private bool IsWithinCycle => reverse ? percentage > 0 : percentage < 1;

    /// <summary>Shows the progress reached by the step before and advances by the frame's time, or completes.</summary>
    public void Step()
    {
        if (!isRunning)
            return;

        // The step of almost every tween in almost every frame, without the tests that the rest of this method makes.
        if (detours == Detours.None && endsOn != EndsOn.None && percentage < 1)
        {
            ShowEnds();
            UpdatePercentage(GameClock.FrameTime);
            return;
        }

        if (IsWithinCycle)
            TweenUpdate();
        else
            TweenComplete();
    }

    /// <summary>Steps by hand, by <paramref name="dt"/> seconds. A shake sits out every second call.</summary>
    public void Step(float dt)
    {
        if (!isRunning)
            return;

        if (type == "shake" && ++frameCount == 2)
            frameCount = 0;
        else if (IsWithinCycle)
            TweenUpdate(dt);
        else
            TweenComplete();
    }

    /// <summary>Turns a moving or shaking object towards its "looktarget".</summary>
    public void LateStep()
    {
        if (HasLateStep && isRunning)
            TurnTowardsLookTarget(targetObject!.Transform, tweenArguments);
    }

    /// <summary>Completes now, at the nearer end of the cycle.</summary>
    public void MakeSureComplete() => TweenComplete();

    /// <summary>Shows the current progress, reports it, and advances by the frame's time.</summary>
    public void TweenUpdate()
    {
        ShowAndReport();
        UpdatePercentage();
    }

    /// <summary>Shows the current progress, reports it, and advances by <paramref name="dt"/> seconds.</summary>
    public void TweenUpdate(float dt)
    {
        ShowAndReport();
        UpdatePercentage(dt);
    }

    /// <summary>Advances by the frame's scaled time, or by real time if the tween ignores the time scale.</summary>
    public void UpdatePercentage() => UpdatePercentage(useRealTime ? TakeRealTime() : GameClock.FrameTime);

    /// <summary>Advances by <paramref name="dt"/> seconds.</summary>
    public void UpdatePercentage(float dt)
    {
        runningTime += dt;

        // A tween of no length is over even in a frame of no length, where the quotient would be no number.
        var progress = time == 0 ? 1 : runningTime / time;
        percentage = reverse ? 1 - progress : progress;
    }

    /// <summary>Snaps to the nearer end, loops or ends, and then calls "oncomplete".</summary>
    public void TweenComplete()
    {
        // A tween that gave way to another at its start has nothing to complete.
        if (!HasApply && isDisposed)
            return;

        isRunning = false;
        percentage = percentage > 0.5f ? 1 : 0;
        Apply();
        if (type == "value")
            CallBack("onupdate");

        var target = targetObject;
        if (loopType == LoopType.none)
            DisposeInUpdate();
        else
            TweenLoop();

        CallBack("oncomplete");
        if (type == "shake" && tweenArguments["originalPos"] is Vector3 originalPos && target is not null)
            SetPosition(target.Transform, originalPos);
    }

    /// <summary>Rewinds a loop or turns a ping-pong round, and begins the next cycle after the delay.</summary>
    public void TweenLoop()
    {
        if (loopType == LoopType.none)
            return;

        runningTime = 0;
        if (loopType == LoopType.pingPong)
        {
            reverse = !reverse;
        }
        else
        {
            percentage = 0;
            Apply();
        }

        PrepareNextCycle();
        StartAfterDelay();
    }

    private void ShowAndReport()
    {
        NoteChangedArguments();
        Apply();
        if (hasUpdateCallback)
            CallBack("onupdate");
    }

    private void Apply()
    {
        if (endsOn != EndsOn.None)
            ShowEnds();
        else
            (apply ?? throw UnknownKind())();
    }

    private InvalidOperationException UnknownKind() => new($"Movrel: There is no tween of type '{type}' and method '{method}'.");

    private float TakeRealTime()
    {
        var before = lastRealTime;
        lastRealTime = GameClock.RealTime;
        return lastRealTime - before;
    }

    // Real time goes on through delays and pauses, which must not count as progress.
    private void RestartRealTime()
    {
        if (useRealTime)
            lastRealTime = GameClock.RealTime;
    }
}
