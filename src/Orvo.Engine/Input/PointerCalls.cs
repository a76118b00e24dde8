/*
 * Pairs each receiver interface with the method that is called on it, so that an event can be
 * passed as an argument. PointerRouter gives these to its Send, which infers the receiver type
 * from the field.
 */
namespace Orvo.Engine;

/// <summary>
/// The call of each pointer event. A script module passes one of these where a <see cref="PointerCall{T}"/> is wanted.
/// </summary>
public static class PointerCalls
{
    public static readonly PointerCall<IEnterReceiver> Enter = (receiver, data) => receiver.OnPointerEnter(data);
    public static readonly PointerCall<IExitReceiver> Exit = (receiver, data) => receiver.OnPointerExit(data);
    public static readonly PointerCall<IDownReceiver> Down = (receiver, data) => receiver.OnPointerDown(data);
    public static readonly PointerCall<IUpReceiver> Up = (receiver, data) => receiver.OnPointerUp(data);
    public static readonly PointerCall<IClickReceiver> Click = (receiver, data) => receiver.OnPointerClick(data);
    public static readonly PointerCall<IBeginDragReceiver> BeginDrag = (receiver, data) => receiver.OnBeginDrag(data);
    public static readonly PointerCall<IDragReceiver> Drag = (receiver, data) => receiver.OnDrag(data);
    /// <summary>
    /// Sent to the dragged object after Drop, while IsDragging is still true.
    /// </summary>
    public static readonly PointerCall<IEndDragReceiver> EndDrag = (receiver, data) => receiver.OnEndDrag(data);
    /// <summary>
    /// Goes to what lies under the pointer at the release, not to the dragged object.
    /// </summary>
    public static readonly PointerCall<IDropReceiver> Drop = (receiver, data) => receiver.OnDrop(data);
    public static readonly PointerCall<IWheelReceiver> Wheel = (receiver, data) => receiver.OnWheel(data);
}
