using System.Text;

namespace Launcher;

/// <summary>The server's list of the latest bundles: a JSON object of their names and MD5 digests.</summary>
public sealed class Manifest
{
    private readonly List<(string Name, string Md5)> bundles = [];

    /// <summary>Null unless every entry is sound: a name becomes a path, and an empty digest would switch the check off.</summary>
    public static Manifest? Parse(byte[] json)
    {
        if (ReadRecord(json) is not { } record)
            return null;

        var manifest = new Manifest();
        foreach (var (name, value) in record)
        {
            if (!GamePackage.IsBundleName(name) || value is not string { Length: 32 } md5)
                return null;
            manifest.bundles.Add((name, md5));
        }
        return manifest;
    }

    /// <summary>The bundles that the game lacks, or has in another version, patched or packaged.</summary>
    public List<(string Name, string Md5)> FindChanged()
    {
        var packaged = new ZipPackage(App.DataPath, GamePackage.BundleFolder);
        var changed = bundles.FindAll(bundle =>
        {
            var patch = $"{App.PatchFolder}/{bundle.Name}";
            var bytes = File.Exists(patch) ? File.ReadAllBytes(patch) : packaged.ReadFile(bundle.Name) ?? [];
            return !Convert.ToHexString(SecurityUtil.Md5(bytes)).Equals(bundle.Md5, StringComparison.OrdinalIgnoreCase);
        });
        packaged.Dispose();
        return changed;
    }

    private static Dbase? ReadRecord(byte[] json)
    {
        try
        {
            return Dbase.RestoreJson(Encoding.UTF8.GetString(json));
        }
        catch (Exception exception)
        {
            LogMgr.Instance.Info($"The manifest cannot be read: {exception.Message}");
            return null;
        }
    }
}
