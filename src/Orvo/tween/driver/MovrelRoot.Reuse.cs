using Orvo.Engine;

// Tweens and chains that the driver has let go of serve again, so that launching many costs no garbage.
public sealed partial class MovrelRoot
{
    private static readonly List<Movrel> letGo = [];
    private static readonly Stack<Movrel> spareTweens = [];
    private static readonly Stack<MovrelChain> spareChains = [];

    // Renewed only now, while it is about to be filled anyway, rather than in a pass of its own over cold memory.
    private static Movrel NewTween()
    {
        if (!spareTweens.TryPop(out var tween))
            return new();

        tween.Renew();
        return tween;
    }

    private static MovrelChain NewChain(SceneObject target)
    {
        var chain = spareChains.TryPop(out var spare) ? spare : new();
        chain.Reuse(target);
        return chain;
    }

    private static void LetGo(Movrel tween)
    {
        if (tween.Retire())
            letGo.Add(tween);
    }

    private static void LetGo(MovrelChain chain)
    {
        for (var tween = chain.First; tween is not null; tween = tween.link.Next)
            LetGo(tween);

        chain.Empty();
        spareChains.Push(chain);
    }

    // Only between passes: a tween let go of in the middle of one may still be running its own code, which must not find it
    // handed out again under its feet.
    private static void Reclaim()
    {
        foreach (var tween in letGo)
            spareTweens.Push(tween);
        letGo.Clear();
    }
}
