/// <summary>What <see cref="AdsHelper"/> needs of an ads service.</summary>
public interface IAdsService
{
    bool IsSupported { get; }

    bool IsInitialized { get; }

    string Version { get; }

    void Initialize(string gameId, bool testMode);

    /// <summary>Whether the placement has an ad that can be shown now.</summary>
    bool IsReady(string placementId);

    /// <summary>Shows a ready placement, and reports the result once, on the main thread.</summary>
    void Show(string placementId, Action<AdResult> ended);
}
