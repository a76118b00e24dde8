/*
 * Keeps string settings in memory and in one JSON file in the persistent folder. Both reading and
 * writing first call FollowFolder, which reloads the dictionary whenever the host has named a
 * different folder. A write saves the full set of settings, not just the changed one.
 */
using System.Text.Json;

namespace Orvo.Engine;

/// <summary>Texts by key that outlive the run, kept in <see cref="App.PersistentFolder"/>. Main thread only.</summary>
public static class StoredSettings
{
    private static Dictionary<string, string> values = [];
    private static string loadedFolder = "";

    private static string FilePath => Path.Combine(loadedFolder, "stored-settings.json");

    /// <summary>The text under a key; empty when there is none.</summary>
    public static string Get(string key)
    {
        FollowFolder();
        return values.GetValueOrDefault(key, "");
    }

    /// <summary>Stores a text and saves at once. When saving fails it throws, and the earlier settings stand.</summary>
    public static void Set(string key, string? value)
    {
        FollowFolder();
        if (loadedFolder == "")
            throw new InvalidOperationException("Settings cannot be stored: the host has named no persistent folder.");

        // Works on a copy, so that an exception from Save leaves the dictionary in use as it was.
        var changed = new Dictionary<string, string>(values) { [key] = value ?? "" };
        Save(changed);
        values = changed;
    }

    private static void FollowFolder()
    {
        if (loadedFolder == App.PersistentFolder)
            return;

        // Set before the file is read, because FilePath is built from it. It also means that an
        // unreadable file is reported once, not at each access.
        loadedFolder = App.PersistentFolder;
        values = [];
        if (loadedFolder == "" || !File.Exists(FilePath))
            return;

        try
        {
            foreach (var member in ContentValue.Read(FilePath).Members)
                values[member.Key] = member.Text;
        }
        catch (ContentException exception)
        {
            EngineConsole.Error($"Stored settings were skipped. {exception.Message}");
        }
    }

    private static void Save(Dictionary<string, string> settings)
    {
        Directory.CreateDirectory(loadedFolder);
        // Written beside the real file and moved over it only when complete, so a failed write
        // leaves the earlier file whole. The process id keeps two running processes from sharing a
        // draft.
        var draft = $"{FilePath}.{Environment.ProcessId}.tmp";
        using (var file = File.Create(draft))
        {
            using var json = new Utf8JsonWriter(file, new() { Indented = true });
            json.WriteStartObject();
            foreach (var (key, value) in settings)
                json.WriteString(key, value);
            json.WriteEndObject();
            json.Flush();
            file.Flush(flushToDisk: true);
        }
        File.Move(draft, FilePath, overwrite: true);
    }
}
