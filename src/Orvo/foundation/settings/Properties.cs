using System.Globalization;

namespace Orvo.Core;

/// <summary>A store of text settings whose keys ignore case. Any thread may use it.</summary>
public partial class Properties
{
    public Properties()
    {
    }

    /// <summary>Starts with a copy of the defaults; later changes to them are not seen.</summary>
    public Properties(Properties? defaults) => LoadProperties(defaults);

    /// <summary>A store for the whole process, empty at first.</summary>
    public static Properties Instance { get; } = new();

    /// <summary>The settings themselves, and their lock: hold it to use them while other threads may.</summary>
    public Dictionary<string, string?> Props { get; } = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Copies every setting of another store over this one's; null does nothing.</summary>
    public void LoadProperties(Properties? prop)
    {
        if (prop == null)
            return;

        // Holding one store's lock at a time lets two threads copy in opposite directions.
        KeyValuePair<string, string?>[] settings;
        lock (prop.Props)
            settings = [.. prop.Props];
        foreach (var (key, value) in settings)
            SetProperty(key, value);
    }

    /// <summary>Loads properties text that is UTF-8 unless a byte-order mark says otherwise. The stream stays open.</summary>
    public void LoadFromText(Stream inStream)
    {
        using var reader = new StreamReader(inStream, leaveOpen: true);
        LoadFromText(reader);
    }

    /// <summary>
    /// Loads one setting from each line: a key, then '=', ':' or blanks, then the value. Lines that begin with '#' are
    /// skipped. A broken backslash escape throws, and the lines before it stay loaded.
    /// </summary>
    public void LoadFromText(TextReader sr)
    {
        foreach (var (key, value) in PropertyText.Read(sr))
            SetProperty(key, value);
    }

    /// <summary>Stores a setting and returns its previous value, or null.</summary>
    public string? SetProperty(string key, string? value)
    {
        lock (Props)
        {
            var previous = Props.GetValueOrDefault(key);
            Props[key] = value;
            return previous;
        }
    }

    /// <summary>A setting's value, or the default when the key is absent; a key stored with null gives null.</summary>
    public string? GetProperty(string key, string? defaultValue)
    {
        lock (Props)
            return Props.TryGetValue(key, out string? value) ? value : defaultValue;
    }

    /// <summary>A setting as a decimal integer, or the default when absent; any other text throws.</summary>
    public int GetPropertyInt(string key, int defaultValue) =>
        GetProperty(key, null) is { } value ? int.Parse(value, CultureInfo.InvariantCulture) : defaultValue;

    /// <summary>A setting of "true" or "false" in any case, or the default when absent; any other text throws.</summary>
    public bool GetPropertyBoolean(string key, bool defaultValue) =>
        GetProperty(key, null) is { } value ? bool.Parse(value) : defaultValue;

    public bool Contains(string key)
    {
        lock (Props)
            return Props.ContainsKey(key);
    }
}
