using System.Numerics;
using Orvo.Engine;

namespace Orvo.Testing;

public abstract partial class EngineTest
{
    /// <summary>An overlay canvas, one unit to a pixel, whose origin is the middle of the screen; made on first use.</summary>
    protected Canvas Overlay => field ??= SceneObject.WithRectangle("Canvas").Add<Canvas>();

    /// <summary>The upright bounds of vertices.</summary>
    protected static Rect BoundsOf(ReadOnlySpan<Vertex> vertices)
    {
        var points = vertices.ToArray().Select(vertex => vertex.Position.AsVector2()).ToList();
        return Rect.Between(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
    }

    /// <summary>A new object with a rectangle in the middle of its parent, by default of <see cref="Overlay"/>.</summary>
    protected SceneObject Box(float width = 100, float height = 100, SceneObject? parent = null, string name = "")
    {
        var box = SceneObject.WithRectangle(name, (parent ?? Overlay.Owner).Transform);
        ((RectangleTransform)box.Transform).Size = new(width, height);
        return box;
    }
}
