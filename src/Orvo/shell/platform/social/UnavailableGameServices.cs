/// <summary>The desktop has no game services, so there is nothing to set up and nobody to sign out.</summary>
internal sealed class UnavailableGameServices : UnavailableSocialPlatform, IGameServices
{
    public void SetUp(bool writesDebugLog)
    {
    }

    public void SignOut()
    {
    }
}
