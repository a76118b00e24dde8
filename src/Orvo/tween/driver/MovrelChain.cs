using Orvo.Engine;

/// <summary>One object's tweens in launch order, linked through the tweens so that any leaves without a search.</summary>
internal sealed class MovrelChain
{
    private Movrel? last;

    /// <summary>Changes only when the driver reuses a chain that it has dropped.</summary>
    public SceneObject Target { get; private set; } = null!;

    public Movrel? First { get; private set; }

    /// <summary>One of the tweens is to leave at the next merge; until then none of them is stepped.</summary>
    public bool HasParkedRemoval { get; set; }

    public bool IsSpent => First is null || !Target.IsAlive;

    public void Append(Movrel tween)
    {
        tween.link = new() { Chain = this, Previous = last };
        if (last is null)
            First = tween;
        else
            last.link.Next = tween;
        last = tween;
    }

    /// <summary>The tween keeps its way onward, so a walk may remove whatever it stands on. False if it was not here.</summary>
    public bool Remove(Movrel tween)
    {
        if (tween.link.Chain != this)
            return false;

        var (previous, next) = (tween.link.Previous, tween.link.Next);
        if (previous is null)
            First = next;
        else
            previous.link.Next = next;

        if (next is null)
            last = previous;
        else
            next.link.Previous = previous;

        tween.link = new() { Next = next };
        return true;
    }

    /// <summary>Unlinks every tween, so that the chain can serve another object.</summary>
    public void Empty()
    {
        for (var tween = First; tween is not null; tween = tween.link.Next)
            tween.link.Chain = null;
        (First, last, HasParkedRemoval) = (null, null, false);
    }

    public void Reuse(SceneObject target) => Target = target;

    /// <summary>A walk over a chain, or over none, that allocates nothing and survives removals and additions on the way.</summary>
    public struct Walk(MovrelChain? chain)
    {
        private bool hasStarted;

        public Movrel Current { get; private set; } = null!;

        public readonly Walk GetEnumerator() => this;

        public bool MoveNext()
        {
            var tween = hasStarted ? Current.link.Next : chain?.First;
            hasStarted = true;
            for (; tween is not null; tween = tween.link.Next)
            {
                if (tween.link.Chain == chain)
                {
                    Current = tween;
                    return true;
                }
            }
            return false;
        }
    }

    /// <summary>A tween's place in a chain.</summary>
    internal struct Link
    {
        public MovrelChain? Chain;
        public Movrel? Previous;
        public Movrel? Next;

        /// <summary>Added during the running pass, which therefore does not step it.</summary>
        public bool IsParked;
    }
}
