namespace Orvo.Packer;

/// <summary>A bundle that is ready to be written.</summary>
/// <param name="Source">The file or folder that it was made from.</param>
internal sealed record Bundle(string Name, string Source, byte[] Zip)
{
    /// <summary>The form of modules and tables: one asset, named after the bundle.</summary>
    public static Bundle OfBytes(string name, string source, byte[] bytes, int largestFile) =>
        new(name, source, ZipBuilder.OfOne($"{name}.bytes", bytes, source, largestFile));
}
