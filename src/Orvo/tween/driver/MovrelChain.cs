using Orvo.Engine;

/// <summary>One object's tweens in launch order, linked through the tweens so that any leaves without a search.</summary>
internal sealed class MovrelChain(SceneObject target)
{
    private Movrel? last;

    public SceneObject Target => target;

    public Movrel? First { get; private set; }

    /// <summary>One of the tweens is to leave at the next merge; until then none of them is stepped.</summary>
    public bool HasParkedRemoval { get; set; }

    public bool IsSpent => First is null || !target.IsAlive;

    public void Append(Movrel tween)
    {
        tween.link = new() { Chain = this, Previous = last };
        if (last is null)
            First = tween;
        else
            last.link.Next = tween;
        last = tween;
    }

    /// <summary>The tween keeps its way onward, so a walk may remove whatever it stands on.</summary>
    public void Remove(Movrel tween)
    {
        if (tween.link.Chain != this)
            return;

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
    }

    public IEnumerable<Movrel> Walk()
    {
        for (var tween = First; tween is not null; tween = tween.link.Next)
        {
            if (tween.link.Chain == this)
                yield return tween;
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
