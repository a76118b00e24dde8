using Orvo.Engine;

/// <summary>Chainable tween actions, ready-made screen animations and transform helpers. Times are scaled seconds.</summary>
public static partial class MovrelUtils
{
    /// <summary>Stops every tween of the object, its timed callbacks included.</summary>
    public static void StopTween(SceneObject? go) => Movrel.Stop(go);

    /// <inheritdoc cref="Movrel.Stop(SceneObject, string)"/>
    public static void StopTween(SceneObject? go, string type) => Movrel.Stop(go, type);

    /// <inheritdoc cref="Movrel.StopByName(string)"/>
    public static void StopByName(string name) => Movrel.StopByName(name);

    /// <inheritdoc cref="Movrel.Pause"/>
    public static void PauseTween(SceneObject? go) => Movrel.Pause(go);

    /// <inheritdoc cref="Movrel.Resume"/>
    public static void ResumeTween(SceneObject? go) => Movrel.Resume(go);

    /// <inheritdoc cref="MovrelRoot.HasMovrels"/>
    public static bool HasTween(SceneObject? go) => MovrelRoot.HasMovrels(go);

    /// <summary>Calls back after a time. It is a tween of the object, so a later one there replaces it.</summary>
    public static void CallBackLater(SceneObject? go, float time, Action? callback) =>
        Movrel.CallBackLater(go, new() { ["time"] = time, ["onComplete"] = callback });

    /// <inheritdoc cref="CallBackLater(SceneObject, float, Action)"/>
    public static void CallBackLater(SceneObject? go, float time, Action<object?>? callback, object? param) =>
        Movrel.CallBackLater(go, new() { ["time"] = time, ["onComplete"] = callback, ["onCompleteParams"] = param });

    /// <summary>Calls the callback, if there is one.</summary>
    public static void EndCallBack(Action? callback) => callback?.Invoke();
}
