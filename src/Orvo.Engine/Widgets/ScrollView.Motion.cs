namespace Orvo.Engine;

public sealed partial class ScrollView : IDragReceiver, IWheelReceiver
{
    // Rates are per second: each is the exponent of a decay.
    private const float Friction = 2.5f;
    private const float OverrunFriction = 30;
    private const float SpringRate = 12;
    private const float VelocityTracking = 20;

    private const float PullResistance = 0.4f;
    private const float RestingSpeed = 5;
    private const float RestingDistance = 0.1f;

    private Vector2 velocity;
    private Vector2 draggedThisFrame;
    private PointerData? drag;

    /// <summary>Whether the content can be pulled past its ends, to spring back.</summary>
    public bool IsElastic { get; set; } = true;

    /// <summary>Whether the content glides on after a drag.</summary>
    public bool HasInertia { get; set; } = true;

    /// <summary>How far a notch of the wheel moves the content.</summary>
    public float WheelStep { get; set; } = 80;

    private Vector2 FreeAxes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    /// <summary>The shift that would bring the content back within its ends.</summary>
    private Vector2 WayBack
    {
        get
        {
            var (bounds, view) = (ContentBounds, Rectangle.Rect);
            return (Vector2.Min(view.Min - bounds.Min, Vector2.Zero) + Vector2.Max(view.Max - bounds.Max, Vector2.Zero)) * FreeAxes;
        }
    }

    /// <summary>Follows one movement. It needs no beginning or end, so another receiver may forward just its movements.</summary>
    public void OnDrag(PointerData data)
    {
        var camera = RootCanvas?.ShownBy;
        var step = Transform.PointUnder(data.Position, camera) - Transform.PointUnder(data.Position - data.Delta, camera);
        if (!HasContent || step is null)
            return;

        drag = data;
        draggedThisFrame += step.Value * FreeAxes;

        // The pull is undone and redone, so that the content is back under the pointer when that returns from beyond an end.
        Shift(step.Value * FreeAxes - WayBack * (1 / PullResistance - 1));
        Shift(WayBack * (IsElastic ? 1 - PullResistance : 1));
    }

    /// <summary>Scrolls vertically if the view may, and else sideways; never past an end.</summary>
    public void OnWheel(PointerData data)
    {
        if (!HasContent)
            return;

        velocity = Vector2.Zero;
        Shift((Vertical ? -Vector2.UnitY : FreeAxes) * data.Wheel * WheelStep);
        Shift(WayBack);
    }

    protected override void OnDisabled() => (velocity, drag) = (Vector2.Zero, null);

    /// <summary>Whether the pointer has the content; while it does, the velocity follows the pointer's.</summary>
    private bool IsHeld(float seconds)
    {
        if (drag is not null)
            velocity = Vector2.Lerp(draggedThisFrame / seconds, velocity, MathF.Exp(-VelocityTracking * seconds));
        draggedThisFrame = Vector2.Zero;
        if (drag is { IsDragging: true })
            return true;

        drag = null;
        if (PointerRouter.Pointer.Dragged != Owner)
            return false;

        // A press that has not moved yet stops a glide.
        velocity = Vector2.Zero;
        return true;
    }

    private void Glide(float seconds)
    {
        if (seconds <= 0 || IsHeld(seconds))
            return;

        velocity *= MathF.Exp(-(WayBack.Length() > RestingDistance ? OverrunFriction : Friction) * seconds);
        if (!HasInertia || velocity.Length() < RestingSpeed)
            velocity = Vector2.Zero;
        Shift(velocity * seconds);

        var wayBack = WayBack;
        if (IsNear(wayBack, Vector2.Zero))
            return;

        if (!IsElastic)
            velocity = Vector2.ConditionalSelect(Vector2.IsZero(wayBack), velocity, Vector2.Zero);
        Shift(IsElastic && wayBack.Length() > RestingDistance ? wayBack * (1 - MathF.Exp(-SpringRate * seconds)) : wayBack);
    }
}
