using Orvo.Engine;

public static partial class UUtils
{
    /// <summary>Ends the application after this frame.</summary>
    [Bound]
    public static void QuitApplication() => App.RequestQuit();

    /// <summary>Has the application start afresh; false when the platform cannot, or refuses.</summary>
    [Bound]
    public static bool RebootApplication() =>
        PlatformServices.Plugins is { CurrentActivity: { } activity } plugins
        && plugins.Find(IPluginBridge.SystemInfoClass)?.Call("Restart", activity) is <= 0;
}
