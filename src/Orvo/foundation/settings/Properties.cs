using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Orvo.Core;

/// <summary>A store of text settings whose keys ignore case. Any thread may use it.</summary>
public partial class Properties
{
    private readonly Dictionary<string, string?> Props = new(StringComparer.OrdinalIgnoreCase);

    public Properties()
    {
    }

    /// <summary>Starts with a copy of the defaults; later changes to them are not seen.</summary>
    public Properties(Properties? defaults) => LoadProperties(defaults);

    /// <summary>A store for the whole process, empty at first.</summary>
    public static Properties Instance { get; } = new();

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

    /// <summary>A setting's value, or the default when it has none.</summary>
    [return: NotNullIfNotNull(nameof(defaultValue))]
    public string? GetProperty(string key, string? defaultValue)
    {
        lock (Props)
            return Props.GetValueOrDefault(key) ?? defaultValue;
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
