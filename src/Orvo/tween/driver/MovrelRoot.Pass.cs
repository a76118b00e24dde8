using Orvo.Engine;

public sealed partial class MovrelRoot
{
    // Callbacks start and stop tweens in the middle of a pass; such changes are parked here until it ends.
    private static readonly List<Movrel> addObjectToMovrel = [];
    private static readonly List<(MovrelChain Chain, Movrel Tween)> removeObjectToMovrel = [];
    private static bool isLocked;

    // Passes under way, with those that callbacks run within others. Only the outermost takes chains out of the list.
    private static int passes;

    // Spent chains that a pass within another has emptied and left in the list for the outermost to take out.
    private static bool hasHusks;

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
        passes++;
        var foundSpent = false;
        var (i, resumed) = (0, (Movrel?)null);

        // Each pass keeps its own, because a callback may run a pass within this one.
        Movrel? called = null;
        try
        {
            // The handler is outside the walk, whose cursor then stays in a register. After a fault the walk goes on with the
            // tween after the one that failed, in the chain itself, which still stands at i: during a pass the list only grows.
            while (true)
            {
                try
                {
                    if (resumed is not null)
                    {
                        Visit(Chains[i], resumed, isLate, cb, ref called);
                        (resumed, i) = (null, i + 1);
                    }

                    // By index, because a callback may add chains.
                    for (; i < Chains.Count; i++)
                        foundSpent |= !Visit(Chains[i], null, isLate, cb, ref called);
                    break;
                }
                catch (Exception exception) when (called is { } failed)
                {
                    called = null;
                    EndFaulty(failed, exception);
                    if ((resumed = failed.link.Next) is null)
                        i++;
                }
            }

            if (foundSpent || (passes == 1 && hasHusks))
                DropSpentChains(isWalked: passes > 1);
        }
        finally
        {
            passes--;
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

    // A pass that walks the list counts on the places in it, so while one is under way a spent chain leaves the map but stays
    // in the list, empty, until the outermost pass ends.
    private static void DropSpentChains(bool isWalked)
    {
        if (isWalked)
        {
            for (var i = 0; i < Chains.Count; i++)
                hasHusks |= Chains[i].IsSpent && Forget(Chains[i]);
            return;
        }

        hasHusks = false;
        Chains.RemoveAll(static chain =>
        {
            if (!chain.IsSpent)
                return false;

            Forget(chain);
            LetGo(chain);
            return true;
        });
    }

    /// <summary>Disposes a spent chain's tweens and unlinks them; false if a pass within the running one did so already.</summary>
    private static bool Forget(MovrelChain chain)
    {
        DisposeAll(chain);

        if (!objectToMovrel.Remove(chain.Target, out var known))
            return false;

        // A newer chain of the same object, made after this one was forgotten, stays.
        if (known != chain)
        {
            objectToMovrel[chain.Target] = known;
            return false;
        }

        for (var tween = chain.First; tween is not null; tween = tween.link.Next)
            LetGo(tween);
        chain.Empty();
        return true;
    }

    private static void DisposeAll(MovrelChain chain)
    {
        for (var tween = chain.First; tween is not null; tween = tween.link.Next)
            tween.Dispose();
    }
}
