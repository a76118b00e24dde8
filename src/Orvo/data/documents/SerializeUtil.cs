using System.Text;

namespace Orvo.Core;

/// <summary>One-call reading and writing of FJSN documents and of <see cref="StandardJson"/> text.</summary>
public static class SerializeUtil
{
    private const int BodyCapacity = 0x100000;

    /// <summary>Reads an FJSN document as a string-keyed dictionary, or else the bytes as UTF-8 JSON; null for null.</summary>
    public static object? BinaryDeserialize(byte[]? rawBytes) =>
        FastJson.IsFastJson(rawBytes) ? BinaryDeserialize<Dictionary<string, object?>>(rawBytes) : Deserialize(TextOf(rawBytes));

    /// <summary>Reads an FJSN document, or else the bytes as UTF-8 JSON; the default for null.</summary>
    public static T? BinaryDeserialize<T>(byte[]? rawBytes) =>
        FastJson.IsFastJson(rawBytes) ? FastJson.BinaryDeserialize<T>(rawBytes) : Deserialize<T>(TextOf(rawBytes));

    /// <summary>Writes an FJSN file without default values and with a body of up to 1 MiB; no path or no value, no file.</summary>
    public static void BinarySerialize(string? filepath, object? rawOb)
    {
        if (rawOb is not null && !string.IsNullOrEmpty(filepath))
            FastJson.BinarySerialize(filepath, rawOb, enableValueCheck: true, BodyCapacity);
    }

    /// <summary>Reads JSON text; null for null or empty text.</summary>
    public static object? Deserialize(string? txt) => Deserialize<object>(txt);

    /// <summary>Reads JSON text; the default for null or empty text.</summary>
    public static T? Deserialize<T>(string? txt) => string.IsNullOrEmpty(txt) ? default : StandardJson.Read<T>(txt);

    /// <summary>Writes JSON text without white space.</summary>
    public static string Serialize(object? o) => StandardJson.Write(o);

    /// <summary>Writes JSON text over several lines, indented by that many spaces for each level.</summary>
    public static string Serialize(object? o, int indent) => Serialize(o, new string(' ', Math.Max(indent, 0)));

    /// <summary>Writes JSON text over several lines, indented by that text for each level.</summary>
    public static string Serialize(object? o, string? indent) => StandardJson.Write(o, indent);

    // Editors often put a byte order mark before the text.
    private static string TextOf(ReadOnlySpan<byte> utf8) => Encoding.UTF8.GetString(utf8).TrimStart('\uFEFF');
}
