namespace Orvo.Core;

/// <summary>The text form of records: JSON whose numbers keep their kind through the suffixes U, L, F and D.</summary>
public static class JsonText
{
    /// <summary>A writer that has grown beyond this is let go, so that one huge text does not hold memory for good.</summary>
    private const int MaxReusedLength = 0x10000;

    [ThreadStatic]
    private static JsonTextWriter? idleWriter;

    /// <summary>Writes a value without any white space.</summary>
    [Bound]
    public static string Serialize(object? v)
    {
        JsonTextWriter writer = idleWriter ?? new JsonTextWriter();
        idleWriter = null;
        string text = writer.Encode(v);
        if (text.Length <= MaxReusedLength)
            idleWriter = writer;
        return text;
    }

    /// <summary>Reads the value that the text begins with, objects as records; null for null or empty text.</summary>
    [Bound]
    public static object? Deserialize(string? jsonText) => new JsonTextReader(jsonText).Decode();

    /// <summary>Reads and casts; null stays null.</summary>
    public static T? Deserialize<T>(string? jsonText) => DbaseValue.Cast<T>(Deserialize(jsonText));
}
