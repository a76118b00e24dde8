/*
 * Turns a folder of scenes, resources, bundles and tables into settings and zipped bytes, and
 * reports bad content as a ContentException at the file or folder at fault. The constructor checks
 * only the root and its folders; the rest is read when asked for. Zipping needs the size limit
 * from Settings, so the first zip also reads and checks the settings file if nothing has yet.
 * Folders go through ZipFolder, while tables are parsed from JSON into nested records and
 * serialised to binary.
 */
using System.Text;
using Orvo.Core;

namespace Orvo.Packer;

/// <summary>Reads the folder in which a game's maker keeps its content. Hidden files and folders are passed over.</summary>
internal sealed class ContentFolder
{
    public const string Scenes = "scenes";
    public const string Resources = "resources";
    public const string Bundles = "bundles";
    public const string Tables = "tables";

    /// <summary>
    /// IgnoreInaccessible is true by default, which would silently leave unreadable folders out of
    /// the package; here they throw instead. The default options also skip hidden and system
    /// entries.
    /// </summary>
    private static readonly EnumerationOptions Shallow = new() { IgnoreInaccessible = false };
    private static readonly EnumerationOptions Deep = new() { IgnoreInaccessible = false, RecurseSubdirectories = true };

    private readonly string root;
    private GameSettings? settings;

    public ContentFolder(string root)
    {
        this.root = root;
        if (!Directory.Exists(root))
            throw new ContentException(root, "There is no such content folder.");

        // Catches a misspelt folder, such as "scene", which would otherwise be passed over in
        // silence. Files directly in the root are not looked at.
        foreach (var folder in Directory.GetDirectories(root, "*", Shallow))
        {
            if (Path.GetFileName(folder) is not (Scenes or Resources or Bundles or Tables))
                throw new ContentException(folder, $"The folders of content are {Scenes}, {Resources}, {Bundles} and {Tables}.");
        }
    }

    /// <summary>When cancelled, reading stops at the next file with <see cref="OperationCanceledException"/>.</summary>
    public CancellationToken Stopping { get; init; }

    /// <summary>
    /// Only joins the paths; the entry need not exist.
    /// </summary>
    public string PathOf(string entry) => Path.Combine(root, entry);

    /// <summary>Read once, on first use.</summary>
    public GameSettings Settings => settings ??= ReadSettings();

    public IEnumerable<string> SceneFiles() => JsonFilesIn(Scenes);

    public byte[] ZipResources() => ZipFolder(PathOf(Resources));

    /// <summary>
    /// One bundle for each folder of bundles and for each table, named after it in lower case. Each name is told to
    /// <paramref name="starting"/> before its bundle is made.
    /// </summary>
    public IEnumerable<Bundle> ReadBundles(Action<string> starting)
    {
        // The body runs as the caller enumerates, so errors and calls to starting come one bundle
        // at a time, folders before tables.
        foreach (var folder in EntriesIn(Bundles))
        {
            if (!Directory.Exists(folder))
                throw new ContentException(folder, "A bundle is a folder: move this file into one.");

            var name = Path.GetFileName(folder).ToLowerInvariant();
            starting(name);
            yield return new(name, folder, ZipFolder(folder));
        }

        foreach (var file in JsonFilesIn(Tables))
        {
            var name = Path.GetFileNameWithoutExtension(file).ToLowerInvariant();
            starting(name);
            yield return Bundle.OfBytes(name, file, ReadTable(file), Settings.LargestFile);
        }
    }

    private GameSettings ReadSettings()
    {
        var file = PathOf(GamePackage.SettingsEntry);
        var read = GameSettings.Read(file);
        // Both may be left out, as null passes.
        if (!IsDesText(read.DesKey) || !IsDesText(read.DesIV))
            throw new ContentException(file, "The DES key and vector are 8 ASCII characters each.");
        // The comparison is case-sensitive, so "Intro" does not match intro.json even where the
        // file system would find it.
        if (!SceneFiles().Any(scene => Path.GetFileNameWithoutExtension(scene) == read.FirstScene))
            throw new ContentException(file, $"The first scene, {Scenes}/{read.FirstScene}.json, does not exist.");

        return read;
    }

    /// <summary>
    /// DES takes a key and a vector of 8 bytes each, and only ASCII is sure to give one byte for
    /// each character: "abcdefgé" has 8 characters but is refused.
    /// </summary>
    private static bool IsDesText(string? text) => text is null || (text.Length == 8 && Ascii.IsValid(text));

    /// <summary>
    /// A missing folder gives a zip with no entries, so a game need not have resources.
    /// </summary>
    private byte[] ZipFolder(string folder)
    {
        var zip = new ZipBuilder(Settings.LargestFile);
        foreach (var file in Directory.Exists(folder) ? Directory.GetFiles(folder, "*", Deep) : [])
        {
            Stopping.ThrowIfCancellationRequested();
            var bytes = ContentFile.Read(file);
            if (SigningKeys.IsPrivate(file, bytes))
                throw new ContentException(file, "A private key must not be packaged: move it out of the content folder.");

            // Entry names use '/' on every system, so ui\a.png on Windows is stored as ui/a.png.
            zip.Add(Path.GetRelativePath(folder, file).Replace(Path.DirectorySeparatorChar, '/'), bytes, file);
        }
        return zip.ToBytes();
    }

    private static byte[] ReadTable(string file)
    {
        var json = ContentFile.Read(file);
        // Parsed outside the try, so that a JSON error keeps its own message and only a failure to
        // serialise is told as a table that does not fit.
        var table = ReadRecord(ContentValue.Parse(json, file));
        try
        {
            // Texts lie in the string pool, so the body is never more than a few bytes for each byte of JSON.
            return FastJson.BinarySerialize(table, enableValueCheck: false, capacity: 4 * json.Length + 64)!;
        }
        catch (Exception exception)
        {
            throw new ContentException(file, $"The table does not fit a binary document. {exception.Message}", exception);
        }
    }

    private static Dbase ReadRecord(ContentValue json)
    {
        var record = new Dbase();
        foreach (var member in json.Members)
        {
            // Keys are compared within one object only; a nested object is a record of its own and
            // may use the same key again.
            if (record.ContainsKey(member.Key))
                throw member.Error($"'{member.Key}' is given twice.");

            // Anything that is not an object is stored as its text, so a reader of the table has
            // to convert numbers itself.
            record[member.Key] = member.IsObject ? ReadRecord(member) : member.Text;
        }
        return record;
    }

    private string[] EntriesIn(string folder) =>
        Directory.Exists(PathOf(folder)) ? Directory.GetFileSystemEntries(PathOf(folder), "*", Shallow) : [];

    /// <summary>
    /// Select is lazy, so a stray file or subfolder throws only when the walk reaches it. The
    /// first-scene check stops at its match and may not get that far; a full walk does. The ending
    /// is case-sensitive: a.JSON is refused.
    /// </summary>
    private IEnumerable<string> JsonFilesIn(string folder) =>
        EntriesIn(folder).Select(file => file.EndsWith(".json", StringComparison.Ordinal)
            ? file
            : throw new ContentException(file, "Only .json files belong here."));
}
