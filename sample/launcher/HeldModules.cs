namespace Launcher;

/// <summary>
/// Downloaded modules, held aside until each verifies with the game's key. Once the patch folder has a module, the player
/// reads no other copy of it, so one that another key signed would be refused at every later start, offline too.
/// </summary>
public sealed class HeldModules
{
    private static readonly string[] Names = ["cfg1", "cfg2"];

    private readonly List<string> held = [];

    private static string Folder => $"{App.PersistentFolder}/LocalPatch/held";

    public static bool IsModule(string bundle) => Names.Contains(bundle);

    /// <summary>The file to download a module into.</summary>
    public string Hold(string name)
    {
        Directory.CreateDirectory(Folder);
        held.Add(name);
        return $"{Folder}/{name}";
    }

    /// <summary>Null when a held module passes the check that the player makes before it runs one; else why it fails.</summary>
    public string? WhyRefused(string name)
    {
        try
        {
            using var bundle = AssetBundle.Open($"{Folder}/{name}");
            if (bundle.Load<TextAsset>($"{name}.bytes")?.Bytes is not { } signed)
                return $"has no asset \"{name}.bytes\"";

            var verified = false;
            SecurityUtil.MixedDecrypt(signed, ref verified);
            return verified ? null : "is not signed with the game's key";
        }
        catch (ContentException exception)
        {
            return $"cannot be read: {exception.Reason}";
        }
    }

    /// <summary>Moves the held modules into the patch folder, once the rest of the patch is there.</summary>
    public void Keep()
    {
        foreach (var name in held)
            File.Move($"{Folder}/{name}", $"{App.PatchFolder}/{name}", overwrite: true);
        held.Clear();
    }

    public void Drop()
    {
        foreach (var name in held)
            File.Delete($"{Folder}/{name}");
        held.Clear();
    }
}
