namespace Orvo.Engine;

/// <summary>Lets the pointer through parts of the graphic or collider on the same object.</summary>
public interface IPointerFilter
{
    /// <summary>Whether a screen point within the rectangle hits it; the camera is none for the overlay.</summary>
    bool Accepts(Vector2 screenPoint, Camera? camera);
}
