/*
 * Times five codec paths on one sample record, nested so that each codec also meets an inner
 * record and an array. Every pair of encode and decode goes through the same local function, which
 * prints one line per codec.
 */
using System.Diagnostics;
using System.Text;

namespace Orvo.Core;

/// <summary>A rough timing of the codecs, for developers.</summary>
public static class TestSimpleJson
{
    /// <summary>Encodes and decodes one record that many times with each codec, and prints the times to standard output.</summary>
    public static void Test(int times)
    {
        var record = new Dbase("id", 1001, "name", "Iron sword", "weight", 2.5f, "slots", new[] { 1, 2, 3 },
            "owner", new Dbase("id", 7_000_000_000L, "name", "Ann", "online", true));

        TimeCodec("dbase.json", () => JsonText.Serialize(record), JsonText.Deserialize, Encoding.UTF8.GetByteCount);
        TimeCodec("dbase.binary", () => JsonBinary.Serialize(record, false), JsonBinary.Deserialize, b => b.Length);
        TimeCodec("dbase.shared", () => JsonBinary.Serialize(record, true), JsonBinary.Deserialize, b => b.Length);
        TimeCodec("dbase.fjsn", () => FastJson.BinarySerialize(record, false, 1024)!, FastJson.BinaryDeserialize, b => b.Length);
        TimeCodec("standard.json", () => SerializeUtil.Serialize(record), SerializeUtil.Deserialize, Encoding.UTF8.GetByteCount);

        void TimeCodec<T>(string name, Func<T> encode, Func<T, object?> decode, Func<T, int> sizeOf)
        {
            // Encoded once before the clock starts, so the size needs no timed work, and is
            // printed even when the count is zero or negative and the loop is skipped. The time
            // covers encoding and decoding together, summed over all rounds.
            T encoded = encode();
            var watch = Stopwatch.StartNew();
            for (int i = 0; i < times; i++)
                decode(encode());
            Console.WriteLine("{0,-35}{1,-15}{2}bytes", $"ser.{name}:", watch.ElapsedMilliseconds, sizeOf(encoded));
        }
    }
}
