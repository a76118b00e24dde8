// A launch takes a tween that has ended instead of making one, so that launching many costs no garbage. Only a tween that
// nothing outside the engine can hold is reused: no caller was handed it, and no timed sequence of its own may still wake it.
// A tween for a caller is marked before it starts, because its start may already end it. Its arguments serve again only if
// no caller has seen them and no other tween reads them.
public sealed partial class Movrel
{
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

        // Nor may a caller write into the empty arguments that every tween without any shares.
        if (tweenArguments == NoArguments)
            tweenArguments = new();
        tweenArguments.Expose();
        return this;
    }

    /// <summary>Makes it as a new tween, and gives back its cleaned arguments too.</summary>
    internal void Renew()
    {
        tweenArguments.Release(this);
        (targetObject, id, type, method, _name) = (null, 0, null, null, null);
        (time, delay, cycleDelay, delayStarted) = (0, 0, 0, 0);
        (easeType, loopType, namedcolorvalue, space) = (default, default, default, default);
        (isRunning, isPaused, isWaiting, wasPaused) = (false, false, false, false);
        (percentage, runningTime, lastRealTime, frameCount) = (0, 0, 0, 0);
        (tweenArguments, seenArguments, seenVersion, detours) = (NoArguments, null, 0, Detours.None);
        (link, mEnabled, isDisposed, isLocal, loop, isRetired) = (default, true, false, false, false, false);
        (ease, apply, startSequence) = (null, null, null);
        (endsOn, shown, startValue, endValue, turned) = (EndsOn.None, null, default, default, default);
    }
}
