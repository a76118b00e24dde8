using Orvo.Engine;

// Tweens and chains that the driver has let go of serve again, so that launching many costs no garbage. A tween is let go of
// only if nothing outside the driver can still hold it: see Movrel.Retire.
public sealed partial class MovrelRoot
{
    // Made by the batch, so that tweens launched together lie together in memory whatever else their launches allocate.
    private const int Batch = 64;

    private static readonly List<Movrel> letGoTweens = [];
    private static readonly List<MovrelChain> letGoChains = [];

    // First in, first out: tweens launched in order then lie in the order of the previous round, which reads memory forwards.
    private static readonly Queue<Movrel> spareTweens = [];
    private static readonly Queue<MovrelChain> spareChains = [];

    /// <summary>Whether launches take what has ended. Off, each makes its own: the plain path, to check reuse against.</summary>
    internal static bool Reuses { get; set; } = true;

    /// <summary>Forgets every spare, so that what follows is reused in the same way whatever came before.</summary>
    internal static void DropSpares()
    {
        letGoTweens.Clear();
        letGoChains.Clear();
        spareTweens.Clear();
        spareChains.Clear();
        Movrel.MovrelDictionary.DropSpares();
    }

    // Renewed only now, while it is about to be filled anyway, rather than in a pass of its own over cold memory.
    private static Movrel NewTween()
    {
        if (!Reuses)
            return new();

        var tween = Take(spareTweens);
        tween.Renew();
        return tween;
    }

    private static MovrelChain NewChain(SceneObject target)
    {
        var chain = Reuses ? Take(spareChains) : new();
        chain.Reuse(target);
        return chain;
    }

    private static T Take<T>(Queue<T> spares) where T : new()
    {
        if (spares.Count == 0)
        {
            for (var i = 0; i < Batch; i++)
                spares.Enqueue(new());
        }
        return spares.Dequeue();
    }

    private static void LetGo(Movrel tween)
    {
        if (Reuses && tween.Retire())
            letGoTweens.Add(tween);
    }

    // Only once it has left the list of chains. Emptied here too, so that no chain is reused with tweens still linked to it.
    private static void LetGo(MovrelChain chain)
    {
        chain.Empty();
        if (Reuses)
            letGoChains.Add(chain);
    }

    // Only between passes: what is let go of in the middle of one may still be walked or running its own code, which must not
    // find it handed out again under its feet.
    private static void Reclaim()
    {
        foreach (var tween in letGoTweens)
            spareTweens.Enqueue(tween);
        letGoTweens.Clear();

        foreach (var chain in letGoChains)
            spareChains.Enqueue(chain);
        letGoChains.Clear();
    }
}
