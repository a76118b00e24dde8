using Orvo.Engine;

// Tweens and chains that the driver has let go of serve again, so that launching many costs no garbage.
public sealed partial class MovrelRoot
{
    // Made by the batch, so that tweens launched together lie together in memory whatever else their launches allocate.
    private const int Batch = 64;

    private static readonly List<Movrel> letGo = [];
    // First in, first out: tweens launched in order then lie in the order of the previous round, which reads memory forwards.
    private static readonly Queue<Movrel> spareTweens = [];
    private static readonly Queue<MovrelChain> spareChains = [];

    // Renewed only now, while it is about to be filled anyway, rather than in a pass of its own over cold memory.
    private static Movrel NewTween()
    {
        if (spareTweens.Count == 0)
        {
            for (var i = 0; i < Batch; i++)
                spareTweens.Enqueue(new());
        }
        var tween = spareTweens.Dequeue();

        tween.Renew();
        return tween;
    }

    private static MovrelChain NewChain(SceneObject target)
    {
        if (spareChains.Count == 0)
        {
            for (var i = 0; i < Batch; i++)
                spareChains.Enqueue(new());
        }
        var chain = spareChains.Dequeue();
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
        spareChains.Enqueue(chain);
    }

    // Only between passes: a tween let go of in the middle of one may still be running its own code, which must not find it
    // handed out again under its feet.
    private static void Reclaim()
    {
        foreach (var tween in letGo)
            spareTweens.Enqueue(tween);
        letGo.Clear();
    }
}
