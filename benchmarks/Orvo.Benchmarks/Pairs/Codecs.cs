using System.Text.Json;
using System.Text.Json.Nodes;
using MessagePack;

namespace Orvo.Benchmarks;

/// <summary>A server's reply of 50 item records, as our records and as plain dictionaries.</summary>
internal static class Codecs
{
    private static readonly object Records = Reply<Dbase>();
    private static readonly object Dictionaries = Reply<Dictionary<string, object?>>();

    // With shared key strings, as RPC sends it.
    public static Measurement CompactWrite() => Pair.Of(
        () => JsonBinary.Serialize(Records, sharestring: true),
        () => MessagePackSerializer.Serialize((Dictionary<string, object?>)Dictionaries),
        (ours, other) => AreReplies(JsonBinary.Deserialize(ours), Unpack(other))).Measure();

    public static Measurement CompactRead()
    {
        var (ours, other) = (JsonBinary.Serialize(Records, sharestring: true), MessagePackSerializer.Serialize(Dictionaries));
        return Pair.Of(() => JsonBinary.Deserialize(ours), () => Unpack(other), AreReplies).Measure();
    }

    public static Measurement JsonWrite()
    {
        using var plain = new PlainJson();
        return Pair.Of(
            () => JsonText.Serialize(Records),
            () => plain.Write(Dictionaries),
            (ours, other) => AreReplies(JsonText.Deserialize(ours), JsonNode.Parse(other))).Measure();
    }

    // The yardstick is handed UTF-8, which it reads fastest.
    public static Measurement JsonRead()
    {
        var (ours, other) = (JsonText.Serialize(Records), JsonSerializer.SerializeToUtf8Bytes(Dictionaries));
        return Pair.Of(() => JsonText.Deserialize(ours), () => PlainJson.Read(other), AreReplies).Measure();
    }

    public static Measurement DocumentWrite()
    {
        var (many, few) = (Strings(60_000), Strings(6_000));
        return Pair.Of(() => Write(many), () => Write(few), (large, small) => Holds(large, many) && Holds(small, few)).Measure();

        static string[] Strings(int count) => [.. Enumerable.Range(0, count).Select(i => $"Line {i:00000} of the story")];
        static byte[]? Write(string[] strings) => FastJson.BinarySerialize(strings, enableValueCheck: false, capacity: 1 << 20);
        static bool Holds(byte[]? bytes, string[] strings) => FastJson.BinaryDeserialize<string[]>(bytes)!.SequenceEqual(strings);
    }

    private static Dictionary<string, object?> Unpack(byte[] bytes) =>
        MessagePackSerializer.Deserialize<Dictionary<string, object?>>(bytes);

    private static bool AreReplies(object? ours, object? other) => new[] { ours, other }.All(tree =>
        JsonNode.DeepEquals(JsonSerializer.SerializeToNode(tree), JsonSerializer.SerializeToNode(Dictionaries)));

    private static TMap Reply<TMap>() where TMap : IDictionary<string, object?>, new()
    {
        var random = new Random(1);
        var items = Enumerable.Range(0, 50).Select(i => new TMap
        {
            ["id"] = 100_000 + i,
            ["uid"] = 7_000_000_000L + i,
            ["name"] = i % 2 == 0 ? $"Sword of dawn {i}" : $"黎明之剑{i}",
            ["count"] = random.Next(99),
            ["level"] = random.Next(60),
            ["bound"] = i % 3 == 0,
            ["price"] = random.Next(10_000) / 100.0,
            ["weight"] = random.Next(100) / 4f,
            ["slots"] = new[] { 1, random.Next(500), 3 },
            ["stats"] = new TMap { ["attack"] = random.Next(3000), ["defence"] = random.Next(300) },
        });
        return new() { ["code"] = 0, ["message"] = "ok", ["items"] = items.ToArray() };
    }
}
