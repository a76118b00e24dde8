/*
 * Samples a curve at a moment of the clip and writes the result over one value of the object found
 * from the animated root. It keeps no state between calls, so the same time gives the same pose.
 */
namespace Orvo.Engine;

/// <summary>One value of one object over the seconds of a clip.</summary>
public sealed class AnimationTrack
{
    /// <summary>From the animated object down to the one that moves, such as "Body/Arm"; none for that object itself.</summary>
    public string? Path { get; set; }

    public AnimatedProperty Property { get; set; }

    public Curve? Curve { get; set; }

    /// <summary>
    /// The time comes from the clip as phase times duration: 1.25 passes of a looping two-second
    /// clip give 0.5.
    /// </summary>
    internal void Show(Transform root, float time)
    {
        if (Curve is null || (string.IsNullOrEmpty(Path) ? root : root.Child(Path)) is not { } target)
            return;

        var value = Curve.ValueAt(time);
        switch (Property)
        {
            case AnimatedProperty.X or AnimatedProperty.Y: Move(target, Property == AnimatedProperty.X ? 0 : 1, value); break;
            // Replaces the whole rotation, so any tilt about x or y is lost.
            case AnimatedProperty.Angle: target.LocalAngles = new(0, 0, value); break;
            case AnimatedProperty.Scale: target.LocalScale = new(value, value, 1); break;
            case AnimatedProperty.Alpha: Fade(target.Owner, value); break;
        }
    }

    /// <summary>
    /// Changes one axis and keeps the other, so an X track and a Y track can share an object.
    /// </summary>
    private static void Move(Transform target, int axis, float value)
    {
        if (target is RectangleTransform rectangle)
            rectangle.AnchoredPosition = rectangle.AnchoredPosition.WithElement(axis, value);
        else
            target.LocalPosition = target.LocalPosition.WithElement(axis, value);
    }

    /// <summary>
    /// Keeps the colour's other channels; an object with none of the three components stays
    /// unchanged.
    /// </summary>
    private static void Fade(SceneObject target, float alpha)
    {
        if (target.Get<CanvasGroup>() is { } group)
            group.Alpha = alpha;
        else if (target.Get<Graphic>() is { } graphic)
            graphic.Color = graphic.Color with { A = alpha };
        else if (target.Get<SpriteRenderer>() is { } renderer)
            renderer.Color = renderer.Color with { A = alpha };
    }
}
