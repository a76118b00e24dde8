namespace Orvo.Engine;

/// <summary>A flat box by which a world object takes the pointer, in the order in which its renderer is drawn.</summary>
public sealed class BoxCollider : Component, IDrawable
{
    /// <summary>In local units; an empty box is never hit.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>The middle of the box, in local space.</summary>
    public Vector2 Offset { get; set; }

    int IDrawable.SortingOrder => Owner.Get<Renderer>()?.SortingOrder ?? 0;

    bool IDrawable.IsShownBy(Camera? camera) => camera is not null && camera.Shows(Owner);

    void IDrawable.FindHits(Vector2 screenPoint, Camera? camera, List<PointerHit> hits)
    {
        if (Transform.PointUnder(screenPoint, camera) is { } point && new Rect(Offset - Size / 2, Size).Contains(point))
            hits.Add(new(Owner, camera));
    }
}
