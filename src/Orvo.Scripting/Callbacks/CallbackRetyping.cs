namespace Orvo.Scripting;

public static class CallbackRetyping
{
    /// <summary>The callback as another type of the same shape. Where it can, it calls the code itself, not the old callback.</summary>
    public static T As<T>(this Delegate callback) where T : Delegate =>
        // Bound anew, a virtual method would be looked up again, and a callback to a base's method would reach the override.
        callback is { HasSingleTarget: true, Method.IsVirtual: false }
            ? callback.Method.CreateDelegate<T>(callback.Target)
            : callback.GetType().GetMethod(nameof(Action.Invoke))!.CreateDelegate<T>(callback);
}
