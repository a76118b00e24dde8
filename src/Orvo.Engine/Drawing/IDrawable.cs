namespace Orvo.Engine;

/// <summary>Something that the compositor orders and draws as a whole: a renderer or a canvas.</summary>
internal interface IDrawable
{
    /// <summary>Within one camera, a higher order is drawn in front; among equals, the nearer.</summary>
    int SortingOrder { get; }

    Transform Transform { get; }

    /// <summary>A null camera stands for the overlay, which is drawn last, straight in screen pixels.</summary>
    bool IsShownBy(Camera? camera);

    void Draw(DrawList list, Camera? camera);
}
