/// <summary>The desktop has no ads.</summary>
internal sealed class UnsupportedAds : IAdsService
{
    public bool IsSupported => false;

    public bool IsInitialized => false;

    public string Version => "";

    public void Initialize(string gameId, bool testMode) => throw new NotSupportedException("There are no ads on the desktop.");

    public bool IsReady(string placementId) => false;

    public void Show(string placementId, Action<AdResult> ended) => ended(AdResult.Failed);
}
