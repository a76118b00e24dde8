using Orvo.Engine;

public static partial class UUtils
{
    private static readonly Stack<SceneObject> passedTo = [];

    /// <summary>Hands a pointer event to the foremost other object under the pointer, which may pass it on in turn.</summary>
    [Bound]
    public static void PassEvent<T>(PointerData data, PointerCall<T> function)
    {
        // An object that passes the event on again would otherwise be handed it without end.
        var next = PointerRouter.HitsAt(data.Position)
            .Select(hit => hit.Target)
            .FirstOrDefault(target => target != data.Target && !passedTo.Contains(target));
        if (next is null)
            return;

        passedTo.Push(next);
        PointerRouter.Deliver(next, data, function);
        passedTo.Pop();
    }
}
