using System.Collections;
using Orvo.Engine;

public sealed partial class Movrel
{
    private TimedSequence? startSequence;
    private float cycleDelay;
    private float delayStarted;
    private bool isWaiting;
    private bool wasPaused;

    /// <summary>Runs a sequence on the driver.</summary>
    public TimedSequence StartTimedSequence(IEnumerator sequence)
    {
        hasSequences = true;
        return MovrelRoot.StartTimedSequence(sequence);
    }

    public void StopTimedSequence(TimedSequence? sequence) => MovrelRoot.StopTimedSequence(sequence);

    /// <summary>Waits out the delay, if there is one, and starts the tween.</summary>
    public IEnumerator StartSequence()
    {
        if (delay > 0)
            yield return StartTimedSequence(TweenDelay());

        TweenStart();
    }

    /// <summary>Waits out the delay in scaled time. It starts the tween itself only if that was resumed meanwhile.</summary>
    public IEnumerator TweenDelay()
    {
        if (IsGone)
            yield break;

        isWaiting = true;
        delayStarted = GameClock.Time;
        yield return Wait.Seconds(delay);

        if (wasPaused)
        {
            wasPaused = false;
            TweenStart();
        }
    }

    /// <summary>Waits out the delay again and begins the next cycle, with the values of the first.</summary>
    public IEnumerator TweenRestart()
    {
        PrepareNextCycle();
        yield return StartSequence();
    }

    /// <summary>Begins a new wait for what is left of the delay.</summary>
    public void ResumeDelay() => StartTimedSequence(TweenDelay());

    private void PrepareNextCycle()
    {
        loop = true;
        delay = cycleDelay;
    }

    // Without a delay no sequence is made: a loop then allocates nothing, and a faulty start reaches the caller.
    private void StartAfterDelay()
    {
        if (delay > 0)
            startSequence = StartTimedSequence(StartSequence());
        else
            TweenStart();
    }
}
