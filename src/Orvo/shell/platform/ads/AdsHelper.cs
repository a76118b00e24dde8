using Orvo.Engine;

/// <summary>The modules' way to the ads service. Main thread only.</summary>
public static class AdsHelper
{
    private const string DefaultPlacement = "video";

    /// <summary>Whether this device can show ads at all.</summary>
    [Bound]
    public static bool IsSupported => Service.IsSupported;

    [Bound]
    public static bool IsInitialized => Service.IsInitialized;

    /// <summary>The version of the service.</summary>
    public static string Version => Service.Version;

    private static IAdsService Service => PlatformServices.Ads;

    /// <summary>Starts the service with the game identifier of the package's settings.</summary>
    [Bound]
    public static void InitAds(bool testMode) => InitAds(App.Settings.AdsGameId, testMode);

    /// <summary>Starts the service; if it is unsupported or already started, only says so on the console.</summary>
    [Bound]
    public static void InitAds(string gameId, bool testMode)
    {
        if (!IsSupported)
            EngineConsole.Info("Ads not support.");
        else if (IsInitialized)
            EngineConsole.Info("Ads already initialized.");
        else
            Service.Initialize(gameId, testMode);
    }

    /// <summary>Whether the placement has an ad that can be shown now.</summary>
    [Bound]
    public static bool IsReady(string placementId) => Service.IsReady(placementId);

    /// <summary>Shows the placement "video", if it is ready.</summary>
    [Bound]
    public static void Show() => Show(DefaultPlacement);

    /// <summary>Shows the placement "video"; the handler gets an <see cref="AdResult"/> as a number.</summary>
    [Bound]
    public static void Show(Action<int>? handler) => Show(DefaultPlacement, handler);

    /// <summary>Shows a placement, if it is ready.</summary>
    [Bound]
    public static void Show(string placementId) => Show(placementId, null);

    /// <summary>Shows a placement; the handler gets an <see cref="AdResult"/> as a number, at once if it is not ready.</summary>
    [Bound]
    public static void Show(string placementId, Action<int>? handler)
    {
        if (IsReady(placementId))
            Service.Show(placementId, result => handler?.Invoke((int)result));
        else
            handler?.Invoke((int)AdResult.Failed);
    }
}
