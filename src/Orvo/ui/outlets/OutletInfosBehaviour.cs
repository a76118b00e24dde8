using Orvo.Engine;

/// <summary>A screen's parts by name, so that its code need not know the tree.</summary>
public sealed partial class OutletInfosBehaviour : Component
{
    public List<OutletInfo> OutletInfos = [];

    private readonly Dictionary<string, object?> outletInfoDict = [];

    /// <inheritdoc cref="Get"/>
    public object? this[string? key] => Get(key);

    /// <summary>Resolves <see cref="OutletInfos"/>. Call it once: a name that is bound already throws.</summary>
    [Bound]
    public void Bind()
    {
        foreach (var outlet in OutletInfos)
        {
            var value = outlet.Object is SceneObject { IsAlive: true } holder ? holder.Get(outlet.ComponentType) : outlet.Object;
            outletInfoDict.Add(outlet.Name, value);
        }
    }

    /// <summary>What <see cref="Bind"/> found for the name; null for an unknown or missing name, or a missing component.</summary>
    [Bound]
    public object? Get(string? key) => key is null ? null : outletInfoDict.GetValueOrDefault(key);
}
