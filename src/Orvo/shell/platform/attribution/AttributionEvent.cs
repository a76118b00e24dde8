/// <summary>Something that the user did, to be filled in and sent to the attribution service.</summary>
[Bound]
public sealed class AttributionEvent
{
    internal AttributionEvent(string eventName) => EventName = eventName;

    /// <summary>What happened.</summary>
    public string EventName { get; }

    public string? UserId { get; set; }

    public string? Level { get; set; }

    /// <summary>What it happened to, such as the item bought.</summary>
    public string? Name { get; set; }

    public string? Currency { get; set; }

    public double? Price { get; set; }

    /// <summary>Hands the event to the service as it stands now.</summary>
    public void Send() => PlatformServices.Attribution.Send(this);
}
