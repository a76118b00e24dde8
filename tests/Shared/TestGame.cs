/*
 * Collects package entries in memory and publishes them through the static App properties, so a
 * second instance takes over from the first. The methods that set an entry go through With, which
 * rewrites the whole zip and opens it again, while WithPatch writes straight to the patch folder.
 * They return the instance, so calls can be chained.
 */
using System.IO.Compression;
using System.Text;
using Orvo.Engine;

namespace Orvo.Testing;

/// <summary>A packaged game and a persistent folder in a temporary place; they are the running game's until disposed of.</summary>
/// <remarks>A file's content is a string or a byte array.</remarks>
public sealed class TestGame : IDisposable
{
    private readonly Dictionary<string, object> entries = new() { [GamePackage.SettingsEntry] = "{}" };
    private readonly TempFolder folder = new();

    public TestGame()
    {
        App.PersistentFolder = folder["persistent"];
        // Even without files this stores an empty resources archive and opens the first package,
        // so App.Package is set from the start.
        WithResources();
    }

    /// <summary>The same files always give the same bytes.</summary>
    public static byte[] Zip(params IEnumerable<(string Name, object Content)> files)
    {
        var bytes = new MemoryStream();
        // The archive writes its directory when disposed of, so this block must end before the
        // bytes are taken.
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (var (name, content) in files)
            {
                var entry = zip.CreateEntry(name);
                // A new entry is stamped with the current time, which would make the bytes differ
                // between runs.
                entry.LastWriteTime = new DateTime(2020, 1, 1);
                using var stream = entry.Open();
                stream.Write(content as byte[] ?? Encoding.UTF8.GetBytes((string)content));
            }
        }
        return bytes.ToArray();
    }

    public TestGame WithSettings(string json) => With(GamePackage.SettingsEntry, json);

    public TestGame WithScene(string name, string json) => With($"{GamePackage.SceneFolder}{name}.json", json);

    public TestGame WithResources(params (string Name, object Content)[] files) => With(GamePackage.ResourcesName, Zip(files));

    public TestGame WithBundle(string name, params (string Name, object Content)[] files) =>
        With(GamePackage.BundleFolder + name, Zip(files));

    /// <summary>Puts a bundle in the patch folder.</summary>
    public TestGame WithPatch(string name, params (string Name, object Content)[] files)
    {
        Directory.CreateDirectory(App.PatchFolder);
        File.WriteAllBytes(Path.Combine(App.PatchFolder, name), Zip(files));
        return this;
    }

    public void Dispose()
    {
        // App lets go of the package and the folder before the files are deleted.
        App.Package = null;
        App.PersistentFolder = "";
        folder.Dispose();
    }

    private TestGame With(string entry, object content)
    {
        // An entry set twice keeps only its latest content.
        entries[entry] = content;
        var path = folder["game.zip"];
        File.WriteAllBytes(path, Zip(entries.Select(pair => (pair.Key, pair.Value))));
        App.Package = GamePackage.Open(path);
        return this;
    }
}
