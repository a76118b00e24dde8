using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Orvo.Benchmarks;

/// <summary>
/// System.Text.Json's writer and reader, driven by hand over a tree of dictionaries. Its serializer writes such a tree more
/// slowly, and does not read one at all.
/// </summary>
internal sealed class PlainJson : IDisposable
{
    private readonly ArrayBufferWriter<byte> buffer = new();
    private readonly Utf8JsonWriter writer;

    public PlainJson() =>
        writer = new(buffer, new() { SkipValidation = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping });

    public static object? Read(byte[] json)
    {
        var reader = new Utf8JsonReader(json);
        reader.Read();
        return ReadValue(ref reader);
    }

    public string Write(object tree)
    {
        buffer.ResetWrittenCount();
        writer.Reset();
        WriteValue(tree);
        writer.Flush();
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    public void Dispose() => writer.Dispose();

    private static object? ReadValue(ref Utf8JsonReader reader)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.StartObject:
                Dictionary<string, object?> map = [];
                while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
                {
                    var key = reader.GetString()!;
                    reader.Read();
                    map[key] = ReadValue(ref reader);
                }
                return map;
            case JsonTokenType.StartArray:
                List<object?> items = [];
                while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
                    items.Add(ReadValue(ref reader));
                return items;
            case JsonTokenType.Number:
                return reader.TryGetInt32(out var small) ? small
                    : reader.TryGetInt64(out var large) ? large
                    : (object)reader.GetDouble();
            case JsonTokenType.String:
                return reader.GetString();
            default:
                return reader.GetBoolean();
        }
    }

    private void WriteValue(object? value)
    {
        switch (value)
        {
            case int number:
                writer.WriteNumberValue(number);
                break;
            case long number:
                writer.WriteNumberValue(number);
                break;
            case float number:
                writer.WriteNumberValue(number);
                break;
            case double number:
                writer.WriteNumberValue(number);
                break;
            case bool flag:
                writer.WriteBooleanValue(flag);
                break;
            case string text:
                writer.WriteStringValue(text);
                break;
            case Dictionary<string, object?> map:
                writer.WriteStartObject();
                foreach (var (key, item) in map)
                {
                    writer.WritePropertyName(key);
                    WriteValue(item);
                }
                writer.WriteEndObject();
                break;
            case int[] numbers:
                writer.WriteStartArray();
                foreach (var number in numbers)
                    writer.WriteNumberValue(number);
                writer.WriteEndArray();
                break;
            case object[] items:
                writer.WriteStartArray();
                foreach (var item in items)
                    WriteValue(item);
                writer.WriteEndArray();
                break;
        }
    }
}
