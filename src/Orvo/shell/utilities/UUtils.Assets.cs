using Orvo.Engine;

public static partial class UUtils
{
    internal static readonly Dictionary<string, ObjectTemplate> hasLoaded = [];

    /// <summary>A new copy of the template that is named like its bundle, which is read once; throws when it is missing.</summary>
    public static SceneObject LoadTemplateFromBundle(string assetPath)
    {
        var name = assetPath.ToLowerInvariant();
        if (!hasLoaded.TryGetValue(name, out var template))
        {
            var bundle = AssetBundle.Open(App.BundlePath(name));
            hasLoaded[name] = template = bundle.Load<ObjectTemplate>(name)
                ?? throw new ContentException(bundle.Path, $"There is no template named '{assetPath}'.");
        }
        return template.Instantiate();
    }

    /// <summary>The asset "name.bytes" of the bundle "name", patched or else packaged; null when it cannot be read.</summary>
    internal static byte[]? ReadBundledBytes(string name)
    {
        try
        {
            using var bundle = AssetBundle.Open(App.BundlePath(name));
            return bundle.Load<TextAsset>(name + ".bytes")?.Bytes;
        }
        catch (ContentException)
        {
            return null;
        }
    }
}
