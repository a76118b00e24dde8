using Orvo.Engine;

public sealed partial class MovrelRoot
{
    // Callbacks start and stop tweens in the middle of a pass; such changes are parked here until it ends.
    private static readonly List<Movrel> addObjectToMovrel = [];
    private static readonly List<(MovrelChain Chain, Movrel Tween)> removeObjectToMovrel = [];
    private static bool isLocked;

    /// <summary>Ends a pass: the additions and removals parked during it take effect.</summary>
    public static void Unlock()
    {
        isLocked = false;

        foreach (var tween in addObjectToMovrel)
            tween.link.IsParked = false;
        addObjectToMovrel.Clear();

        foreach (var (chain, tween) in removeObjectToMovrel)
        {
            chain.HasParkedRemoval = false;
            if (chain.Remove(tween))
                LetGo(tween);
            tween.targetObject = null;
        }
        removeObjectToMovrel.Clear();
    }

    /// <summary>One pass over the enabled tweens. An error goes to the console and ends only the tween that raised it.</summary>
    public void UpdateMovrel(UpdateCB cb) => Pass(isLate: false, cb);

    // The driver's own passes call the tweens directly; a caller's callback may keep the tweens that it is given.
    private static void Pass(bool isLate, UpdateCB? cb)
    {
        isLocked = true;
        var foundSpent = false;
        var (i, resumed, isResuming) = (0, (Movrel?)null, false);

        // Each pass keeps its own, because a callback may run a pass within this one.
        Movrel? called = null;
        MovrelChain? visited = null;
        try
        {
            // The handler is outside the walk, whose cursor then stays in a register. After a fault the walk goes on with the
            // tween after the one that failed, in the chain itself: a pass within this one may have dropped chains before it.
            while (true)
            {
                try
                {
                    if (isResuming)
                    {
                        if (resumed is not null)
                            Visit(visited!, resumed, isLate, cb, ref called);
                        (resumed, isResuming) = (null, false);

                        // From where that chain stands now; one that is gone leaves the index as the best guess.
                        var at = Chains.IndexOf(visited!);
                        i = (at < 0 ? i : at) + 1;
                    }

                    // By index, because a callback may add chains.
                    for (; i < Chains.Count; i++)
                        foundSpent |= !Visit(visited = Chains[i], null, isLate, cb, ref called);
                    break;
                }
                catch (Exception exception) when (called is { } failed)
                {
                    called = null;
                    EndFaulty(failed, exception);
                    (resumed, isResuming) = (failed.link.Next, true);
                }
            }

            if (foundSpent)
                DropSpentChains();
        }
        finally
        {
            Unlock();
        }
    }

    /// <summary>Calls back for one object's tweens, or the rest of them; false if the object is gone or has none.</summary>
    private static bool Visit(MovrelChain chain, Movrel? resumed, bool isLate, UpdateCB? cb, ref Movrel? called)
    {
        if (resumed is null && chain.IsSpent)
            return false;

        for (var tween = resumed ?? chain.First; tween is { link.IsParked: false } && !chain.HasParkedRemoval; tween = tween.link.Next)
        {
            // A merge within the pass, run from a callback, may have taken the tween out and let it go for reuse. It keeps its
            // way onward, but is no longer the chain's to hand over.
            if (!tween.enabled || tween.link.Chain != chain)
                continue;

            called = tween;
            if (cb is not null)
                cb(tween.Expose());
            else if (isLate)
                tween.LateStep();
            else
                tween.Step();
        }
        called = null;
        return true;
    }

    private static void EndFaulty(Movrel tween, Exception exception)
    {
        EngineConsole.Error($"The {tween.type} tween of '{tween.targetObject}' failed and was stopped: {exception}");
        tween.Dispose();
    }

    private static void DropSpentChains() => Chains.RemoveAll(static chain =>
    {
        if (!chain.IsSpent)
            return false;

        DisposeAll(chain);
        if (!objectToMovrel.Remove(chain.Target))
            return false;

        LetGo(chain);
        return true;
    });

    private static void DisposeAll(MovrelChain chain)
    {
        for (var tween = chain.First; tween is not null; tween = tween.link.Next)
            tween.Dispose();
    }
}
