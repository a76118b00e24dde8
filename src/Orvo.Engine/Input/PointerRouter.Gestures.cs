/*
 * Turns raw pointer input into hover, press, click, drag, drop and wheel events. Press, Release
 * and Turn first call Hover, so that they act on what is under the pointer now; Press then picks
 * the receivers that Move and Release serve until the button is up. The state is static and shared
 * through Pointer, so one gesture runs at a time, and Reset forgets it without telling any
 * receiver.
 */
namespace Orvo.Engine;

public static partial class PointerRouter
{
    private static readonly List<PointerHit> Hits = [];

    // The target and its ancestors, innermost first; remembered because they may be destroyed or moved before the exit.
    private static List<SceneObject> hovered = [];
    private static List<SceneObject> hoveredBefore = [];

    private static bool hasPosition;
    /// <summary>
    /// Has been sent Down and is still owed Up; null once EndPress has paid that.
    /// </summary>
    private static SceneObject? pressed;
    /// <summary>
    /// Gets the click if the release finds it again; null once a drag of another object has begun.
    /// </summary>
    private static SceneObject? clickable;

    internal static void Move(Vector2 position)
    {
        if (hasPosition && position == Pointer.Position)
            return;

        // The first position has nothing to be compared with, so it counts as no movement.
        Pointer.Delta = hasPosition ? position - Pointer.Position : default;
        Pointer.Position = position;
        hasPosition = true;
        // With nothing to drag, a move only records the position; the target stays as it was until
        // the next Hover.
        if (Pointer.Dragged is null)
            return;

        Hover();
        // Measured from the press, not from the last move, so slow small steps add up to a drag.
        // The move that begins it also sends the first Drag.
        if (!Pointer.IsDragging && Vector2.Distance(position, Pointer.PressPosition) >= DragThreshold)
            BeginDrag();
        if (Pointer.IsDragging)
            Send(Pointer.Dragged, PointerCalls.Drag);
    }

    internal static void Press()
    {
        if (Pointer.IsDown)
            return;

        Hover();
        Pointer.IsDown = true;
        Pointer.PressPosition = Pointer.Position;
        // A receiver of Drag is preferred, even to one nearer that only wants BeginDrag.
        Pointer.Dragged = Nearest<IDragReceiver>(Pointer.Target) ?? Nearest<IBeginDragReceiver>(Pointer.Target);
        clickable = Nearest<IClickReceiver>(Pointer.Target);
        pressed = Nearest<IDownReceiver>(Pointer.Target) ?? Nearest<IUpReceiver>(Pointer.Target);
        Send(pressed, PointerCalls.Down);
    }

    internal static void Release()
    {
        if (!Pointer.IsDown)
            return;

        Hover();
        Pointer.IsDown = false;
        EndPress();
        // A button pressed and left before the release gets Up but no click. After a drag has
        // cleared clickable, a button found here differs from null and gets none either.
        if (Nearest<IClickReceiver>(Pointer.Target) == clickable)
            Send(clickable, PointerCalls.Click);

        if (Pointer.IsDragging)
        {
            Send(Nearest<IDropReceiver>(Pointer.Target), PointerCalls.Drop);
            Send(Pointer.Dragged, PointerCalls.EndDrag);
        }
        Pointer.IsDragging = false;
        Pointer.Dragged = clickable = null;
    }

    internal static void Turn(float notches)
    {
        if (notches == 0)
            return;

        Hover();
        Pointer.Wheel = notches;
        Send(Nearest<IWheelReceiver>(Pointer.Target), PointerCalls.Wheel);
    }

    /// <summary>Finds the pointer's target anew, and tells those that it has left and entered.</summary>
    internal static void Hover()
    {
        if (!hasPosition)
            return;

        FindHits(Pointer.Position, Hits);
        Pointer.Target = Hits.Count > 0 ? Hits[0].Target : null;

        (hoveredBefore, hovered) = (hovered, hoveredBefore);
        // After the swap this is the list from two hovers ago, free to be refilled.
        hovered.Clear();
        for (var link = Pointer.Target; link is not null; link = link.Transform.Parent?.Owner)
            hovered.Add(link);

        // Going from one button to another in the same panel, the panel is in both lists and hears
        // nothing; the old button gets Exit before the new one gets Enter.
        SendToDifference(hoveredBefore, hovered, PointerCalls.Exit);
        SendToDifference(hovered, hoveredBefore, PointerCalls.Enter);
    }

    internal static void Reset()
    {
        Pointer = new();
        Hits.Clear();
        hovered.Clear();
        hoveredBefore.Clear();
        hasPosition = false;
        pressed = clickable = null;
    }

    private static void BeginDrag()
    {
        Pointer.IsDragging = true;
        Send(Pointer.Dragged, PointerCalls.BeginDrag);

        // Scrolling a list by one of its buttons must not work that button.
        if (pressed != Pointer.Dragged)
            EndPress();
        if (clickable != Pointer.Dragged)
            clickable = null;
    }

    private static void EndPress()
    {
        Send(pressed, PointerCalls.Up);
        // Release calls this again after a drag has ended the press early; clearing the field
        // keeps Up from being sent twice.
        pressed = null;
    }

    private static void SendToDifference<T>(List<SceneObject> targets, List<SceneObject> except, PointerCall<T> call)
    {
        for (var i = 0; i < targets.Count; i++)
        {
            if (!except.Contains(targets[i]))
                Send(targets[i], call);
        }
    }

    private static void Send<T>(SceneObject? target, PointerCall<T> call) => Deliver(target, Pointer, call);
}
