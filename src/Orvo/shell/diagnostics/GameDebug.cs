using Orvo.Engine;

/// <summary>The object for debugging aids, which outlives every scene.</summary>
public sealed class GameDebug : Component
{
    private static GameDebug? instance;

    /// <summary>Raised each frame when it is time to write on the overlay.</summary>
    public event Action? OnGUIEvents;

    /// <summary>The one component, made whenever there is none.</summary>
    [Bound]
    public static GameDebug Instance => instance is { IsAlive: true }
        ? instance
        : instance = new SceneObject("GameDebug") { IsKeptAcrossLoads = true }.Add<GameDebug>();

    /// <summary>Shows the frame rate at the top of the screen.</summary>
    [Bound]
    public void ShowFps() => Owner.GetOrAdd<HUDFPS>();

    /// <summary>Takes the frame rate off the screen, if it is there.</summary>
    [Bound]
    public void HideFps() => Owner.Get<HUDFPS>()?.DestroyNow();

    protected override void OnOverlay() => OnGUIEvents?.Invoke();
}
