namespace Orvo.Engine;

/// <summary>What the compositor orders as a whole, to draw and to hit: a renderer, canvas or collider.</summary>
internal interface IDrawable
{
    /// <summary>Within one camera, a higher order is drawn in front; among equals, the nearer.</summary>
    int SortingOrder { get; }

    Transform Transform { get; }

    /// <summary>A null camera stands for the overlay, which is drawn last, straight in screen pixels.</summary>
    bool IsShownBy(Camera? camera);

    void Draw(DrawList list, Camera? camera) { }

    /// <summary>Adds its parts that take the pointer at a screen point, foremost first.</summary>
    void FindHits(Vector2 screenPoint, Camera? camera, List<PointerHit> hits) { }
}
