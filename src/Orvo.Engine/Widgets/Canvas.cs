namespace Orvo.Engine;

/// <summary>Draws the widgets beneath it, parents before children. The outermost canvas keeps itself fitted to the screen.</summary>
public sealed partial class Canvas : Widget
{
    /// <summary>The camera in whose picture the canvas lies; without one it is the overlay, in front of every camera.</summary>
    public Camera? Camera { get; set; }

    /// <summary>How far ahead of its camera the canvas lies, in world units.</summary>
    public float Distance { get; set; } = 1;

    /// <summary>The size that the widgets were laid out for: it is scaled to just fit. Zero keeps one unit to a pixel.</summary>
    public Vector2 DesignSize { get; set; }

    /// <summary>A higher order is drawn in front. An inner canvas needs <see cref="OverridesSorting"/> for it to count.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Whether an inner canvas is drawn by its own order instead of in its turn.</summary>
    public bool OverridesSorting { get; set; }

    /// <summary>How many screen pixels one unit covers.</summary>
    public float Scale { get; private set; } = 1;

    /// <summary>The camera that shows the widgets, which is the outermost canvas's; none for the overlay.</summary>
    public Camera? ShownBy => RootCanvas?.Camera is { IsAlive: true } camera ? camera : null;

    protected override void OnEnabled() => OnLayout();

    private protected override void OnLayout()
    {
        var camera = ShownBy;
        var area = camera?.ScreenRect ?? App.Screen;
        if (RootCanvas != this || area.IsEmpty)
            return;

        Scale = DesignSize is { X: > 0, Y: > 0 } ? Math.Min(area.Width / DesignSize.X, area.Height / DesignSize.Y) : 1;
        Rectangle.Pivot = new(0.5f);
        Rectangle.Size = area.Size / Scale;
        if (camera is null)
        {
            (Transform.Position, Transform.LocalScale) = (new(area.Center, 0), new(Scale));
            return;
        }

        Transform.Rotation = camera.Transform.Rotation;
        Transform.Position = camera.Transform.Position + Vector3.Transform(Vector3.UnitZ * Distance, Transform.Rotation);
        Transform.LocalScale = new(Scale * 2 * camera.HalfHeightAt(Distance) / area.Height);
    }
}
