/// <summary>What <see cref="TrakvelHelper"/> needs of an attribution service.</summary>
public interface IAttributionService
{
    void Configure(AttributionSetting setting, object? value);

    /// <summary>Sets a pair of the game's own choosing.</summary>
    void Configure(string key, object? value);

    void Start();

    void Send(AttributionEvent happening);
}
