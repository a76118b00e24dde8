// A launch takes a tween that has ended instead of making one, so that launching many costs no garbage. Only a tween that
// no caller has been handed, and that has no timed sequence that might still wake it, is reused.
public sealed partial class Movrel
{
    /// <summary>Being called by a pass of the driver, which is to blame it if the call fails.</summary>
    internal bool IsCalled;

    private bool isExposed;
    private bool hasSequences;
    private bool isRetired;

    /// <summary>Called as the driver lets go of it: true, once, if it may hand it out again after <see cref="Renew"/>.</summary>
    internal bool Retire()
    {
        if (!isDisposed || isExposed || hasSequences || isRetired)
            return false;

        isRetired = true;
        return true;
    }

    /// <summary>Marks it as handed to a caller, who may keep it: it is never reused.</summary>
    internal Movrel Expose()
    {
        // A caller may also put other arguments in its place.
        (isExposed, looksForChanges) = (true, true);
        return this;
    }

    /// <summary>Makes it as a new tween, and gives back its cleaned arguments too.</summary>
    internal void Renew()
    {
        tweenArguments.Recycle();
        (targetObject, id, type, method, _name) = (null, 0, null, null, null);
        (time, delay, cycleDelay, delayStarted) = (0, 0, 0, 0);
        (easeType, loopType, namedcolorvalue, space) = (default, default, default, default);
        (isRunning, isPaused, isWaiting, wasPaused) = (false, false, false, false);
        (percentage, runningTime, lastRealTime, frameCount) = (0, 0, 0, 0);
        (tweenArguments, seenArguments, seenVersion, detours) = (NoArguments, null, 0, Detours.None);
        (link, mEnabled, isDisposed, isLocal, loop, isRetired, IsCalled) = (default, true, false, false, false, false, false);
        (ease, apply, startSequence) = (null, null, null);
        (endsOn, shown, startValue, endValue) = (EndsOn.None, null, default, default);
    }
}
