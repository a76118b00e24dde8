namespace Orvo.Engine;

/// <summary>A transform with a rectangle that hangs from two anchors in its parent's rectangle.</summary>
public sealed class RectangleTransform : Transform
{
    internal RectangleTransform()
    {
    }

    /// <summary>The lower left anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get; set => Change(ref field, value); } = new(0.5f);

    /// <summary>The upper right anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMax { get; set => Change(ref field, value); } = new(0.5f);

    /// <summary>Where the local origin lies, as a fraction of this rectangle.</summary>
    public Vector2 Pivot { get; set => Change(ref field, value); } = new(0.5f);

    /// <summary>How much larger the rectangle is than the span of its anchors: its size, when they coincide.</summary>
    public Vector2 ExtraSize { get; set => Change(ref field, value); } = new(100);

    /// <summary>How far the pivot lies from its place between the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => offset.AsVector2();
        set => offset = new(value, offset.Z);
    }

    /// <summary>The size that the rectangle has now; setting it adjusts <see cref="ExtraSize"/>.</summary>
    public Vector2 Size
    {
        get => Rect.Size;
        set => ExtraSize = value - AnchorSpan;
    }

    /// <summary>The rectangle in local space.</summary>
    public Rect Rect { get; private set; }

    private Rect ParentRect => (Parent as RectangleTransform)?.Rect ?? default;

    private Vector2 AnchorSpan => (AnchorMax - AnchorMin) * ParentRect.Size;

    /// <summary>The smallest upright rectangle, in the local space of <paramref name="space"/>, that holds this one.</summary>
    public Rect BoundsIn(Transform space)
    {
        // Up to the nearest common ancestor and no further: a dialog that zooms in from nothing has no size in the world.
        var (common, toCommon) = ((Transform?)this, Matrix4x4.Identity);
        for (; common is not null && !space.IsWithin(common); common = common.Parent)
            toCommon *= common.LocalMatrix;

        return Projection.BoundsOf(Rect, toCommon * FromAncestor(space, common));
    }

    internal override void FollowParent()
    {
        origin = new(ParentRect.PointAt(AnchorMin + (AnchorMax - AnchorMin) * Pivot), 0);

        var before = Rect;
        var size = AnchorSpan + ExtraSize;
        Rect = new(-Pivot * size, size);
        if (Rect == before)
            return;

        RefreshChildren(static child => child.FollowParent());

        if (size == before.Size)
            return;

        foreach (var component in Owner.Components)
            component.Raise(Moment.Resized);
    }

    /// <summary>Takes points of an ancestor's space, or else of the world, into a transform's own.</summary>
    private static Matrix4x4 FromAncestor(Transform? space, Transform? ancestor) =>
        space == ancestor ? Matrix4x4.Identity : FromAncestor(space!.Parent, ancestor) * space.FromParentMatrix;

    private void Change(ref Vector2 setting, Vector2 value)
    {
        setting = value;
        FollowParent();
    }
}
