namespace Orvo.Engine;

/// <summary>A component that lives in a rectangle: its object is made by <see cref="SceneObject.WithRectangle"/>.</summary>
public abstract class Widget : Component
{
    public RectangleTransform Rectangle => (RectangleTransform)Transform;

    /// <summary>The outermost canvas on the object or above it, which decides its camera and scale.</summary>
    public Canvas? RootCanvas => RootCanvasOf(Transform);

    private static Canvas? RootCanvasOf(Transform? transform) =>
        transform is null ? null : RootCanvasOf(transform.Parent) ?? transform.Owner.Get<Canvas>();
}
