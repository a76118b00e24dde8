using Orvo.Engine;

/// <summary>On the desktop nothing is tracked: what would be sent is written to the console.</summary>
internal sealed class ConsoleAttribution : IAttributionService
{
    private readonly OrderedDictionary<string, object?> settings = [];

    public void Configure(AttributionSetting setting, object? value) => Configure(setting.ToString(), value);

    public void Configure(string key, object? value) => settings[key] = value;

    public void Start() => Write("started", settings.Select(setting => (setting.Key, setting.Value)));

    public void Send(AttributionEvent happening) => Write(
        $"event {happening.EventName}",
        ("user", happening.UserId),
        ("level", happening.Level),
        ("name", happening.Name),
        ("currency", happening.Currency),
        ("price", happening.Price));

    private static void Write(string what, params IEnumerable<(string Key, object? Value)> details)
    {
        var given = details.Where(detail => detail.Value is not (null or ""))
            .Select(detail => FormattableString.Invariant($" {detail.Key}={detail.Value}"));
        EngineConsole.Info($"Attribution {what}{string.Concat(given)}");
    }
}
