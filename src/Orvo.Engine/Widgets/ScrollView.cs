namespace Orvo.Engine;

/// <summary>Shows a larger content through its own rectangle, which clips it and takes the pointer even where it is bare.</summary>
public sealed partial class ScrollView : Widget
{
    private Rect announcedBounds;
    private bool wasPlaced;

    /// <summary>A descendant, which the view moves. One smaller than the view rests where its pivot says.</summary>
    public RectangleTransform? Content { get; set; }

    /// <summary>Whether the user can move the content sideways; code always can.</summary>
    public bool Horizontal { get; set; } = true;

    /// <summary>Whether the user can move the content up and down; code always can.</summary>
    public bool Vertical { get; set; } = true;

    /// <summary>Raised late in a frame in which the content moved or changed size, with the normalized position.</summary>
    public Signal<Vector2> Scrolled { get; } = new();

    /// <summary>0 shows the content's left edge and 1 its right; it passes them while the content is pulled too far.</summary>
    public float HorizontalPosition
    {
        get => PositionAlong(0, whenFitting: 0);
        set => Place(0, value);
    }

    /// <summary>0 shows the content's bottom and 1 its top; it passes them while the content is pulled too far.</summary>
    public float VerticalPosition
    {
        get => PositionAlong(1, whenFitting: 1);
        set => Place(1, value);
    }

    // A template may set a position before the view has an owner.
    private bool HasContent => Content is { IsAlive: true } && IsCreated;

    /// <summary>The content in the view's space, padded to at least the view's size.</summary>
    private Rect ContentBounds
    {
        get
        {
            var bounds = Content!.BoundsIn(Transform);
            var padding = Vector2.Max(Rectangle.Size - bounds.Size, Vector2.Zero);
            return new(bounds.Min - padding * Content.Pivot, bounds.Size + padding);
        }
    }

    protected override void OnLateFrame()
    {
        if (!HasContent)
            return;

        // Whoever sets the position in every frame is in charge of it, beyond the ends too.
        if (!wasPlaced)
            Glide(GameClock.UnscaledFrameTime);

        var bounds = ContentBounds;
        if (!wasPlaced && IsNear(bounds.Min, announcedBounds.Min) && IsNear(bounds.Max, announcedBounds.Max))
            return;

        (announcedBounds, wasPlaced) = (bounds, false);
        Scrolled.Invoke(new(HorizontalPosition, VerticalPosition));
    }

    private static bool IsNear(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-3f;

    private float PositionAlong(int axis, float whenFitting)
    {
        if (!HasContent)
            return whenFitting;

        var (bounds, view) = (ContentBounds, Rectangle.Rect);
        var travel = bounds.Size[axis] - view.Size[axis];
        return travel > 1e-3f ? (view.Min[axis] - bounds.Min[axis]) / travel : whenFitting;
    }

    private void Place(int axis, float position)
    {
        if (!HasContent || !float.IsFinite(position))
            return;

        var (bounds, view) = (ContentBounds, Rectangle.Rect);
        var wantedMin = view.Min[axis] - (bounds.Size[axis] - view.Size[axis]) * position;
        Shift(Vector2.Zero.WithElement(axis, wantedMin - bounds.Min[axis]));
        velocity[axis] = 0;
        wasPlaced = true;
    }

    private void Shift(Vector2 distance) => Content!.AnchoredPosition += distance;
}
