namespace Orvo.Engine;

/// <summary>An object under a screen point, and the camera that shows it there; none for the overlay.</summary>
public readonly record struct PointerHit(SceneObject Target, Camera? Camera);
