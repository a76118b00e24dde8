namespace Orvo.Engine;

/// <summary>Where the asset names in a file lead: "name" into the home bundle, "bundle:name" into another of the game.</summary>
/// <param name="Home">Null stands for the resources folder.</param>
internal sealed record AssetScope(AssetBundle? Home, GamePackage? Package)
{
    public object? Find(Type type, string reference)
    {
        var colon = reference.IndexOf(':');
        var bundle = colon < 0 ? Home ?? Package?.Bundle(GamePackage.ResourcesName) : Package?.Bundle(reference[..colon]);
        return bundle?.Load(type, reference[(colon + 1)..]);
    }

    /// <summary>Like <see cref="Find"/>, but whatever goes wrong is an error at the place of the reference.</summary>
    public object Load(Type type, string reference, ContentValue place)
    {
        object? asset;
        try
        {
            asset = Find(type, reference);
        }
        catch (ContentException exception)
        {
            throw place.Error($"'{reference}' cannot be loaded. {exception.Message}", exception);
        }
        return asset ?? throw place.Error($"There is no {(type == typeof(object) ? "asset" : type.Name)} named '{reference}'.");
    }
}
