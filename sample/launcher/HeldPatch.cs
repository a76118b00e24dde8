using System.Text;

namespace Launcher;

/// <summary>
/// The bundles of one patch, held aside until every one is whole and the modules verify with the game's key, then moved
/// into the patch folder as a set. The player reads a patched module and no other, so one that another key signed would
/// be refused at every later start, offline too; and a set that landed in part would run the old game on new bundles.
/// </summary>
public sealed class HeldPatch
{
    private static readonly string[] Modules = ["cfg1", "cfg2"];

    // No bundle's name starts with a dot, so neither file can be taken for one.
    private const string Mark = ".complete";
    private const string MarkAside = ".complete.writing";

    private readonly List<string> held = [];

    /// <summary>The launcher's own: nothing else writes there, so whatever it holds may go.</summary>
    private static string Folder => $"{App.PersistentFolder}/LocalPatch/held";

    public static bool IsModule(string bundle) => Modules.Contains(bundle);

    /// <summary>
    /// Settles what a stopped run left held: what is left of a set marked complete is moved in, and any other set is
    /// dropped. Call it before the patch folder is compared with a manifest or the game reads it.
    /// </summary>
    public static void Settle()
    {
        if (!Directory.Exists(Folder))
            return;

        if (ReadMark() is { } names)
            MoveIn(names);
        Directory.Delete(Folder, recursive: true);
    }

    /// <summary>The file to download a bundle into.</summary>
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

    /// <summary>Moves the held set into the patch folder, once every bundle is whole and checked.</summary>
    public void Keep()
    {
        if (held.Count == 0)
            return;

        // From the moment the mark is in place, a stop at any point leaves a set that the next start finishes moving.
        WriteMark();
        MoveIn(held);
        Drop();
    }

    public void Drop()
    {
        if (Directory.Exists(Folder))
            Directory.Delete(Folder, recursive: true);
        held.Clear();
    }

    private static void MoveIn(IEnumerable<string> names)
    {
        Directory.CreateDirectory(App.PatchFolder);

        // One that is no longer held was moved before the stop.
        foreach (var name in names.Where(name => File.Exists($"{Folder}/{name}")))
            File.Move($"{Folder}/{name}", $"{App.PatchFolder}/{name}", overwrite: true);
    }

    /// <summary>Lists the set beside the mark's place and then moves it there, so that a mark is never read in part.</summary>
    private void WriteMark()
    {
        using (var aside = new FileStream($"{Folder}/{MarkAside}", FileMode.Create, FileAccess.Write))
        {
            aside.Write(Encoding.UTF8.GetBytes(string.Join('\n', held)));
            aside.Flush(flushToDisk: true);
        }
        File.Move($"{Folder}/{MarkAside}", $"{Folder}/{Mark}", overwrite: true);
    }

    /// <summary>The names of a set marked complete; null for one that is not, or whose mark is not sound.</summary>
    private static string[]? ReadMark()
    {
        if (!File.Exists($"{Folder}/{Mark}"))
            return null;

        // Each name becomes a path.
        var names = File.ReadAllText($"{Folder}/{Mark}").Split('\n');
        return names.All(GamePackage.IsBundleName) ? names : null;
    }
}
