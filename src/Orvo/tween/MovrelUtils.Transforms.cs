using System.Numerics;
using Orvo.Engine;

public static partial class MovrelUtils
{
    /// <summary>Takes a point measured from the screen's top centre to one measured from its top right.</summary>
    public static Vector3 TopToTopRight(Vector3 point) => new(point.X - App.ScreenWidth / 2, point.Y, 0);

    /// <summary>Takes a point measured from the screen's top centre to one measured from its bottom left.</summary>
    public static Vector3 TopToBottomLeft(Vector3 point) => new(point.X + App.ScreenWidth / 2, point.Y + App.ScreenHeight, 0);

    /// <summary>Takes a point measured from the screen's top left to one measured from its bottom centre.</summary>
    public static Vector3 TopLeftToBottom(Vector3 point) => new(point.X - App.ScreenWidth / 2, point.Y + App.ScreenHeight, 0);

    /// <summary>A new object at its parent's origin.</summary>
    public static SceneObject CreateEmpty(string name, Transform? parent) => new(name, parent);

    /// <summary>Makes an object "path" with the children "point0", "point1" and so on, and returns those.</summary>
    public static Transform[] CreatePath(int length, Transform? parent)
    {
        var path = CreateEmpty("path", parent).Transform;
        return [.. Enumerable.Range(0, Math.Max(length, 0)).Select(i => CreateEmpty($"point{i}", path).Transform)];
    }

    /// <summary>Destroys what <see cref="CreatePath"/> made, at the end of the frame.</summary>
    public static void DestroyPath(Transform[] path) => path.FirstOrDefault()?.Parent?.Owner.Destroy();

    /// <summary>Puts the object at its parent's origin, unturned and unscaled.</summary>
    public static void ResetTransfrom(SceneObject go)
    {
        go.Transform.LocalPosition = Vector3.Zero;
        go.Transform.LocalRotation = Quaternion.Identity;
        go.Transform.LocalScale = Vector3.One;
    }

    /// <summary>Re-parents the object, keeping its local values; does nothing without a parent.</summary>
    [Bound]
    public static void SetParent(SceneObject go, SceneObject? parent)
    {
        if (parent is { IsAlive: true })
            SetParent(go, parent.Transform);
    }

    /// <summary>Re-parents the object, keeping its local values; without a parent it becomes a root.</summary>
    [Bound]
    public static void SetParent(SceneObject go, Transform? parent)
    {
        // Left alone, a rectangle would keep its distance from its anchors instead.
        var position = go.Transform.LocalPosition;
        go.Transform.AttachTo(parent);
        go.Transform.LocalPosition = position;
    }
}
