/// <summary>How much the attribution service tells of its own work.</summary>
public enum AttributionLogLevel
{
    None,
    Error,
    Warn,
    Info,
    Debug,
    Trace,
}
