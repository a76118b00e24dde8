namespace Orvo.Engine;

/// <summary>A file of a bundle on its way to becoming an asset.</summary>
/// <param name="Name">Its path in the bundle, without the ending of its kind.</param>
/// <param name="Path">Its whole path, for error messages.</param>
internal sealed record AssetFile(AssetBundle Bundle, string Name, string Path, byte[] Bytes)
{
    /// <summary>The name without its folders: what the asset calls itself.</summary>
    public string ShortName => Name[(Name.LastIndexOf('/') + 1)..];

    public AssetScope Scope => new(Bundle, Bundle.Package);

    public ContentValue Json() => ContentValue.Parse(Bytes, Path);

    public ContentException Error(string reason, Exception? cause = null) => new(Path, reason, cause);
}
