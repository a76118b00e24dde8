/// <summary>The services behind the platform wrappers. They start in their desktop forms; a host may put others in place.</summary>
public static class PlatformServices
{
    public static IAdsService Ads { get; set; } = new UnsupportedAds();

    public static IAttributionService Attribution { get; set; } = new ConsoleAttribution();

    /// <summary>What <see cref="SocialUtility.InitSocialPlatform"/> makes the active social platform.</summary>
    public static IGameServices GameServices { get; set; } = new UnavailableGameServices();

    /// <summary>The social platform in use.</summary>
    public static ISocialPlatform Social { get; set; } = new UnavailableSocialPlatform();

    /// <summary>The host's plug-ins; null under a host that has none.</summary>
    public static IPluginBridge? Plugins { get; set; }
}
