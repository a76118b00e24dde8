namespace Orvo.Engine;

public partial class Transform
{
    private Siblings? children;

    /// <summary>None for a root and once destroyed; <see cref="AttachTo"/> changes it.</summary>
    public Transform? Parent { get; private set; }

    /// <summary>A live view of the children in sibling order; index it where a walk must not allocate.</summary>
    public IReadOnlyList<Transform> Children => children ?? (IReadOnlyList<Transform>)Array.Empty<Transform>();

    /// <summary>The place among the siblings, clamped when set; later siblings are drawn in front. −1 once destroyed.</summary>
    public int SiblingIndex
    {
        get => IsAlive ? Siblings.IndexOf(this) : -1;
        set
        {
            if (!IsAlive)
                return;

            Siblings.Move(this, value);
            Compositor.Invalidate();
        }
    }

    internal int Slot { get; set; }

    private Siblings Siblings => Parent is null ? Scene.RootSiblings : Parent.children ??= new();

    /// <summary>Becomes the last child of <paramref name="parent"/>, keeping the local values unless told otherwise.</summary>
    public void AttachTo(Transform? parent, bool keepWorldPlacement = false)
    {
        if (parent == Parent)
            return;

        Owner.ThrowIfDestroyed();
        parent?.Owner.ThrowIfDestroyed();
        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"'{Owner.Name}' cannot become its own descendant.");

        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        Leave();
        Join(parent);
        Compositor.Invalidate();
        if (keepWorldPlacement)
            (Position, Rotation, LocalScale) = (position, rotation, Unscale(scale, parent?.WorldScale ?? Vector3.One));

        Owner.RefreshActive();
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or lies beneath it.</summary>
    public bool IsWithin(Transform ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>The child of that name, active or not; "a/b" names a child's child.</summary>
    public Transform? Child(ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        for (var i = 0; i < Children.Count; i++)
        {
            if (name.SequenceEqual(Children[i].Owner.Name))
                return slash < 0 ? Children[i] : Children[i].Child(path[(slash + 1)..]);
        }
        return null;
    }

    /// <summary>Passes a change on to every child, again if the moments that it raised have moved some of them.</summary>
    /// <param name="refresh">Does nothing to a child that is up to date.</param>
    internal void RefreshChildren(Action<Transform> refresh)
    {
        for (int? walked = null; children is not null && walked != children.Version;)
        {
            walked = children.Version;
            for (var i = 0; i < children.Count; i++)
                refresh(children[i]);
        }
    }

    internal void Join(Transform? parent)
    {
        parent?.Owner.ThrowIfDestroyed();
        Parent = parent;
        Siblings.Add(this);
        FollowParent();
    }

    internal void Leave()
    {
        Siblings.Remove(this);
        Parent = null;
    }

    /// <summary>Called when the parent, or its rectangle, has changed.</summary>
    internal virtual void FollowParent()
    {
    }
}
