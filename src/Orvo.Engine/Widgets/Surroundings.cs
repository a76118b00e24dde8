/*
 * Gathers what applies to an object from the root down. Of recurses to the top, starts there with
 * the values of the camera or the screen, and calls Enter for each object on the way back.
 */
namespace Orvo.Engine;

/// <summary>What a widget takes over from its own object and those above it: its place, masks and groups.</summary>
internal readonly record struct Surroundings(Matrix4x4 ToScreen, Rect Clip, float Alpha, bool TakesPointer)
{
    public static Surroundings Of(Transform? transform, Camera? camera) => transform is null
        ? new(camera?.WorldToScreen ?? Matrix4x4.Identity, camera?.ScreenRect ?? App.Screen, 1, true)
        : Of(transform.Parent, camera).Enter(transform);

    public Surroundings Enter(Transform child)
    {
        var (toScreen, clip, alpha, takesPointer) = (child.LocalMatrix * ToScreen, Clip, Alpha, TakesPointer);
        foreach (var component in child.Owner.Components)
        {
            // Alphas multiply, so 0.5 within 0.5 gives 0.25; one group that refuses the pointer
            // refuses it for all below.
            if (component is CanvasGroup { IsRunning: true } group)
                (alpha, takesPointer) = (alpha * group.Alpha, takesPointer && group.TakesPointer);
            else if (component is ClipMask or ScrollView && component.IsRunning)
                clip = clip.Intersect(Projection.BoundsOf(((Widget)component).Rectangle.Rect, toScreen));
        }
        return new(toScreen, clip, alpha, takesPointer);
    }

    /// <summary>
    /// The clip is tested in screen pixels, but the rectangle in local units.
    /// </summary>
    public bool IsHit(Rect rect, Vector2 screenPoint) =>
        TakesPointer && Clip.Contains(screenPoint) && Projection.ToPlane(screenPoint, ToScreen) is { } point && rect.Contains(point);
}
