using System.Diagnostics.CodeAnalysis;
using Orvo;
using Orvo.Core;

/// <summary>Turns "$" keys into text of the current language, and picks that language's font. Main thread only.</summary>
public static partial class Localize
{
    private static Dbase? localizeInfo;
    private static Dbase? fontMap;

    /// <summary>Whether reading the tables has been tried; clear it to have them read again, as after a patch.</summary>
    [Bound]
    public static bool IsLoadResource { get; set; }

    /// <summary>Reads the text and font tables, once. One that is missing or damaged counts as empty.</summary>
    public static void LoadLocalizeCfgs()
    {
        if (IsLoadResource)
            return;

        IsLoadResource = true;
        localizeInfo = ReadTable("localize");
        fontMap = ReadTable("fontselections");
    }

    /// <summary>The bytes of a table, patched or else packaged; null when there are none. The flag is left alone.</summary>
    public static byte[]? ReadFile(string assetPath, ref bool isBinary) => UUtils.ReadBundledBytes(assetPath);

    /// <summary>For "$key", the text in the current language, else in English, else "key". Any other text is unchanged.</summary>
    [Bound]
    [return: NotNullIfNotNull(nameof(text))]
    public static string? GetString(string? text)
    {
        LoadLocalizeCfgs();
        if (text is not ['$', .. var key])
            return text;

        return localizeInfo?[key] is Dbase entry ? entry[Language] as string ?? entry[English] as string ?? key : key;
    }

    /// <summary>A new record whose strings went through <see cref="GetString"/>; other values are shared, not entered.</summary>
    [Bound]
    public static Dbase Translate(Dbase db)
    {
        var translated = new Dbase(db.Count);
        foreach (var (key, value) in db)
            translated[key] = value is string text ? GetString(text) : value;
        return translated;
    }

    /// <summary>A new dictionary with keys and records translated; throws when two keys come out the same.</summary>
    [Bound]
    public static Dictionary<string, Dbase> Translate(Dictionary<string, Dbase> records) =>
        records.ToDictionary(pair => GetString(pair.Key), pair => Translate(pair.Value));

    /// <summary>A new array with each record translated.</summary>
    [Bound]
    public static Dbase[] Translate(Dbase[] arr) => Array.ConvertAll(arr, Translate);

    private static Dbase? ReadTable(string name)
    {
        try
        {
            return FastJson.BinaryDeserialize(UUtils.ReadBundledBytes(name));
        }
        catch (Exception)
        {
            // A damaged patch must not keep the launcher from starting, since only the launcher can replace it.
            return null;
        }
    }
}
