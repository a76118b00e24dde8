/// <summary>What can be set on the attribution service before it starts.</summary>
public enum AttributionSetting
{
    /// <summary>An <see cref="AttributionLogLevel"/>.</summary>
    LogLevel,
    AppGuid,
    RetrieveAttribution,
    LimitAdTracking,
    ConsentManagement,
    PartnerName,
}
