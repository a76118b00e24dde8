using Orvo.Engine;

/// <summary>The modules' way to the attribution service. Its fields are what <see cref="InitWithDefault"/> starts it with.</summary>
public static class TrakvelHelper
{
    /// <summary>The application identifier when there is no other.</summary>
    public static string appGUID_QuarnEditor = "";

    /// <summary>The application identifier; at first that of the package's settings.</summary>
    public static string appGUID_Android = App.Settings.AttributionAppId;

    public static AttributionLogLevel logLevel = AttributionLogLevel.Info;
    public static bool requestAttributionCallback;
    public static bool appAdLimitTracking;
    public static bool intelligentConsentManagement;
    public static string trakvelPartnerName = "";

    // With a static constructor the fields are set on first use, never before the package is open.
    static TrakvelHelper()
    {
    }

    private static IAttributionService Service => PlatformServices.Attribution;

    /// <summary>Configures the service from the fields and starts it; a guid that is given is the application identifier.</summary>
    [Bound]
    public static void InitWithDefault(string? guid)
    {
        var fallback = string.IsNullOrEmpty(appGUID_Android) ? appGUID_QuarnEditor : appGUID_Android;
        ConfigLogLevel(logLevel);
        ConfigAppGuid(string.IsNullOrEmpty(guid) ? fallback : guid);
        ConfigRetrieveAttribution(requestAttributionCallback);
        ConfigAppLimitAdTracking(appAdLimitTracking);
        ConfigIntelligentConsentManagement(intelligentConsentManagement);
        ConfigPartnerName(trakvelPartnerName);
        Init();
    }

    /// <summary>Starts the service with whatever has been configured.</summary>
    public static void Init() => Service.Start();

    /// <summary>A new event of the game's own naming; nothing is sent until <see cref="AttributionEvent.Send"/>.</summary>
    [Bound]
    public static AttributionEvent BuildEvent(string eventName) => new(eventName);

    /// <summary>A new event of a standard type; nothing is sent until <see cref="AttributionEvent.Send"/>.</summary>
    [Bound]
    public static AttributionEvent BuildEvent(AttributionEventType type) => new(type.ToString());

    public static void ConfigLogLevel(AttributionLogLevel level) => Service.Configure(AttributionSetting.LogLevel, level);

    public static void ConfigAppGuid(string guid) => Service.Configure(AttributionSetting.AppGuid, guid);

    public static void ConfigPartnerName(string name) => Service.Configure(AttributionSetting.PartnerName, name);

    public static void ConfigCustomKeyValuePair(string key, object? value) => Service.Configure(key, value);

    public static void ConfigRetrieveAttribution(bool isOn) => Service.Configure(AttributionSetting.RetrieveAttribution, isOn);

    public static void ConfigAppLimitAdTracking(bool isOn) => Service.Configure(AttributionSetting.LimitAdTracking, isOn);

    public static void ConfigIntelligentConsentManagement(bool isOn) =>
        Service.Configure(AttributionSetting.ConsentManagement, isOn);
}
