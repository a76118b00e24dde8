namespace Orvo.Core;

/// <summary>The text form of records: JSON whose numbers keep their kind through the suffixes U, L, F and D.</summary>
public static class JsonText
{
    /// <summary>Writes a value without any white space.</summary>
    [Bound]
    public static string Serialize(object? v) => new JsonTextWriter().Encode(v);

    /// <summary>Reads the value that the text begins with, objects as records; null for null or empty text.</summary>
    [Bound]
    public static object? Deserialize(string? jsonText) => new JsonTextReader(jsonText).Decode();

    /// <summary>Reads and casts; null stays null.</summary>
    public static T? Deserialize<T>(string? jsonText) => DbaseValue.Cast<T>(Deserialize(jsonText));
}
