/// <summary>The social platform that the device offers to games.</summary>
public interface IGameServices : ISocialPlatform
{
    /// <summary>Readies the platform with its default configuration.</summary>
    void SetUp(bool writesDebugLog);

    void SignOut();
}
