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

    /// <summary>Whether a set marked complete is still held, and so lies in the patch folder in part, if at all.</summary>
    public static bool IsPending => File.Exists($"{Folder}/{Mark}");

    /// <summary>
    /// Settles what a stopped run left held: what is left of a set marked complete is moved in, and any other set is
    /// dropped. Call it before the patch folder is compared with a manifest or the game reads it. Null once the patch
    /// folder holds one whole set; else what is in the way, and the set stays marked, so that the next start tries again.
    /// </summary>
    public static string? Settle()
    {
        if (!Directory.Exists(Folder))
            return null;

        if (ReadMark() is { } names)
        {
            // One that is no longer held was moved before the stop.
            var left = names.Where(name => File.Exists($"{Folder}/{name}")).ToList();
            if ((InTheWay(left) ?? MoveIn(left)) is { } obstacle)
                return obstacle;
        }
        Directory.Delete(Folder, recursive: true);
        return null;
    }

    /// <summary>Gives the file to download a bundle into; else says why the patch cannot be held.</summary>
    public string? Hold(string name, out string file)
    {
        file = $"{Folder}/{name}";
        try
        {
            Directory.CreateDirectory(Folder);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // What stands there may be the user's, so it stays, and the game starts without the patch.
            return $"{Folder} cannot be made a folder ({exception.Message})";
        }
        held.Add(name);
        return null;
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

    /// <summary>
    /// Moves the held set into the patch folder, once every bundle is whole and checked. Null once it is in place; else
    /// what is in the way. Anything in the way of the mark or the first move leaves the patch folder as it was and drops
    /// the set; a move that fails after the mark leaves it marked for the next start, and <see cref="IsPending"/> true.
    /// </summary>
    public string? Keep()
    {
        if (held.Count == 0)
            return null;

        // From the moment the mark is in place, a stop at any point leaves a set that the next start finishes moving.
        if ((InTheWay(held) ?? WriteMark()) is { } obstacle)
        {
            Drop();
            return obstacle;
        }
        if (MoveIn(held) is { } stuck)
            return stuck;
        Drop();
        return null;
    }

    public void Drop()
    {
        if (Directory.Exists(Folder))
            Directory.Delete(Folder, recursive: true);
        held.Clear();
    }

    /// <summary>
    /// What would keep one of these bundles from its place in the patch folder, which a move replaces only when it is
    /// absent or a file; null for nothing. Nothing of the user's goes to make room.
    /// </summary>
    private static string? InTheWay(IEnumerable<string> names)
    {
        try
        {
            Directory.CreateDirectory(App.PatchFolder);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return $"{App.PatchFolder} cannot be made a folder ({exception.Message})";
        }

        return names.Select(name => $"{App.PatchFolder}/{name}").FirstOrDefault(Directory.Exists) is { } folder
            ? $"{folder} is a folder"
            : null;
    }

    /// <summary>Moves the held bundles into the patch folder; null once all are there, else the first that is not.</summary>
    private static string? MoveIn(IEnumerable<string> names)
    {
        foreach (var name in names)
        {
            var target = $"{App.PatchFolder}/{name}";
            try
            {
                File.Move($"{Folder}/{name}", target, overwrite: true);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                return $"{target} cannot be replaced ({exception.Message})";
            }
        }
        return null;
    }

    /// <summary>
    /// Lists the set beside the mark's place and then moves it there, so that a mark is never read in part; null once it is
    /// in place, else why not. Without it nothing has moved, and the set stays unmarked.
    /// </summary>
    private string? WriteMark()
    {
        try
        {
            using (var aside = new FileStream($"{Folder}/{MarkAside}", FileMode.Create, FileAccess.Write))
            {
                aside.Write(Encoding.UTF8.GetBytes(string.Join('\n', held)));
                aside.Flush(flushToDisk: true);
            }
            File.Move($"{Folder}/{MarkAside}", $"{Folder}/{Mark}", overwrite: true);
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return $"{Folder}/{Mark} cannot be written ({exception.Message})";
        }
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
