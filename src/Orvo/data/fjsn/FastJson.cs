using Orvo.Core;

namespace Orvo;

/// <summary>Maps records, dictionaries, sequences and objects with public fields to and from FJSN documents.</summary>
/// <remarks>The format knows only single precision: doubles and <see cref="Float"/> values are narrowed to it.</remarks>
public static class FastJson
{
    /// <summary>The four bytes that begin every document.</summary>
    public static byte[] FourCC => Magic.ToArray();

    internal static ReadOnlySpan<byte> Magic => "FJSN"u8;

    /// <summary>Whether the bytes begin with <see cref="FourCC"/>.</summary>
    public static bool IsFastJson(byte[]? rawBytes) => rawBytes.AsSpan().StartsWith(Magic);

    /// <summary>The value's document; null for null.</summary>
    /// <param name="jsonOb">The root value.</param>
    /// <param name="enableValueCheck">Leaves out entries and fields that hold false or an int, float, double or enum zero.</param>
    /// <param name="capacity">The most bytes that the body may take; the string pool does not count.</param>
    public static byte[]? BinarySerialize(object? jsonOb, bool enableValueCheck, int capacity)
    {
        if (jsonOb is null)
            return null;

        var writer = new BinaryJsonWriter(capacity);
        new FjsnEncoder(writer, enableValueCheck).SerializeObject(jsonOb, 0);
        return writer.GetBytes();
    }

    /// <summary>Writes the value's document to a file; an old file is replaced only once the new one is whole.</summary>
    public static void BinarySerialize(string filename, object? jsonOb, bool enableValueCheck, int capacity)
    {
        byte[] document = BinarySerialize(jsonOb, enableValueCheck, capacity)
            ?? throw new ArgumentException($"[FastJson] Failed to Serialize db to file, empty dbase! file={filename}");
        StagedFile.WriteAllBytes(filename, document);
    }

    /// <summary>The document's root record; null when the bytes are no document or the root is no record.</summary>
    [Bound]
    public static Dbase? BinaryDeserialize(byte[]? rawBytes) => ReadRoot(rawBytes, typeof(Dbase)) as Dbase;

    /// <summary>The root record of a file; null when it is no document or the root is no record.</summary>
    public static Dbase? BinaryDeserialize(string filename) => BinaryDeserialize(File.ReadAllBytes(filename));

    /// <summary>The document's root, with its contents made to fit the type; the default when the bytes are no document.</summary>
    public static T? BinaryDeserialize<T>(byte[]? rawBytes) => DbaseValue.Cast<T>(ReadRoot(rawBytes, typeof(T)));

    /// <summary>The root of a file, with its contents made to fit the type; the default when it is no document.</summary>
    public static T? BinaryDeserialize<T>(string filename) => BinaryDeserialize<T>(File.ReadAllBytes(filename));

    private static object? ReadRoot(byte[]? rawBytes, Type target) =>
        IsFastJson(rawBytes) ? new FjsnDecoder(new BinaryJsonReader(rawBytes!)).DeserializeObject(target, 0) : null;
}
