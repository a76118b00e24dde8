using System.Runtime.InteropServices;
using Orvo.Engine;

public sealed partial class MovrelRoot
{
    private static readonly Dictionary<SceneObject, MovrelChain> objectToMovrel = [];

    // The same chains in the order of their first launch, which is the order of a pass.
    private static readonly List<MovrelChain> Chains = [];

    /// <summary>Whether the object has tweens, not counting those added during the running pass.</summary>
    public static bool HasMovrels(SceneObject? obj) => ChainOf(obj)?.First is { link.IsParked: false };

    /// <summary>A new list of the object's tweens in launch order, with those added during the running pass.</summary>
    public static List<Movrel> GetMovrels(SceneObject? obj)
    {
        List<Movrel> tweens = [];
        foreach (var tween in MovrelsOf(obj))
            tweens.Add(tween.Expose());
        return tweens;
    }

    /// <summary>Starts a tween that the caller steps by hand, unknown to the driver; null without an object.</summary>
    public static Movrel? AddMovrel(SceneObject? obj, Movrel.MovrelDictionary args)
    {
        if (obj is not { IsAlive: true })
            return null;

        var tween = new Movrel { targetObject = obj };
        tween.PreStart(args);
        return tween;
    }

    /// <summary>Adds a tween with the newest arguments registered for the object; null without an object.</summary>
    public static Movrel? AddMovrelAndActivate(SceneObject? obj) => AddMovrelAndActivate(obj, null, isHeld: true);

    /// <summary>Drops a tween now or, during a pass, when that ends.</summary>
    public static void RemoveMovrel(SceneObject? obj, Movrel i)
    {
        if (isLocked)
        {
            RemoveMovrelInLock(obj, i);
        }
        else if (obj is { IsAlive: true })
        {
            if (ChainOf(obj, i)?.Remove(i) is true)
                LetGo(i);
            i.targetObject = null;
        }
    }

    /// <summary>Drops a tween when the running or next pass ends. Until then the object's other tweens are not stepped.</summary>
    public static void RemoveMovrelInLock(SceneObject? obj, Movrel i)
    {
        if (ChainOf(obj, i) is not { } chain)
            return;

        if (i.link.IsParked)
            chain.Remove(i);

        chain.HasParkedRemoval = true;
        removeObjectToMovrel.Add((chain, i));
    }

    /// <summary>A live walk over the object's tweens, which may be disposed on the way.</summary>
    internal static MovrelChain.Walk MovrelsOf(SceneObject? obj) => new(ChainOf(obj));

    /// <summary>As <see cref="MovrelsOf(SceneObject)"/>, found through one of the object's tweens rather than the map.</summary>
    internal static MovrelChain.Walk MovrelsOf(SceneObject? obj, Movrel tween) => new(ChainOf(obj, tween));

    /// <summary>A tween that <paramref name="isHeld"/> is marked so before it starts: a start may already end it.</summary>
    internal static Movrel? AddMovrelAndActivate(SceneObject? obj, Movrel.MovrelDictionary? args, bool isHeld)
    {
        if (obj is not { IsAlive: true })
            return null;

        var tween = Instance.Adopt(obj);
        if (isHeld)
            tween.Expose();
        try
        {
            if (args is null)
                tween.Activate();
            else
                tween.Activate(args);
        }
        catch
        {
            tween.Dispose();
            throw;
        }
        return tween;
    }

    private static MovrelChain? ChainOf(SceneObject? obj) => obj is { IsAlive: true } ? objectToMovrel.GetValueOrDefault(obj) : null;

    // A tween's own chain is the object's, if it names that object: a chain leaves the map only after unlinking its tweens.
    private static MovrelChain? ChainOf(SceneObject? obj, Movrel tween) =>
        tween.link.Chain is { } chain && chain.Target == obj && obj.IsAlive ? chain : ChainOf(obj);

    private Movrel Adopt(SceneObject obj)
    {
        ref var chain = ref CollectionsMarshal.GetValueRefOrAddDefault(objectToMovrel, obj, out var isKnown);
        if (!isKnown)
        {
            chain = NewChain(obj);
            Chains.Add(chain);
        }

        var tween = NewTween();
        tween.targetObject = obj;
        chain!.Append(tween);
        if (isLocked)
        {
            tween.link.IsParked = true;
            addObjectToMovrel.Add(tween);
        }
        return tween;
    }
}
