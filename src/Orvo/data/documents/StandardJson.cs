using System.Collections;
using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Orvo.Core;

/// <summary>Ordinary JSON, without the suffixes of <see cref="JsonText"/>, for objects with public fields and properties.</summary>
public static class StandardJson
{
    private static readonly JsonSerializerOptions Compact = new()
    {
        IncludeFields = true,
        MaxDepth = Nesting.MaxDepth,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new FloatConverter() },
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { DropComputedProperties } },
    };

    private static readonly JsonSerializerOptions Tabbed = new(Compact)
    {
        WriteIndented = true,
        IndentCharacter = '\t',
        IndentSize = 1,
        NewLine = "\n",
    };

    private static readonly JsonSerializerOptions Reading = new(Compact) { Converters = { new AnyValueConverter() } };

    /// <summary>The string-keyed dictionary type that a JSON object becomes where no type is asked for.</summary>
    public static Type DefaultObjectType
    {
        get;
        set => field = value.IsAssignableTo(typeof(IDictionary))
            ? value
            : throw new ArgumentException($"{value} is not a dictionary.", nameof(value));
    } = typeof(Dictionary<string, object?>);

    /// <summary>Where no type is asked for, an array reads as mixed and a number as int, long, ulong or double.</summary>
    public static T? Read<T>(string text) => JsonSerializer.Deserialize<T>(text, Reading);

    /// <summary>Writes a value without white space.</summary>
    public static string Write(object? value) => JsonSerializer.Serialize(value, Compact);

    /// <summary>Writes one entry to a line, with <paramref name="indent"/> once for each level.</summary>
    public static string Write(object? value, string? indent)
    {
        // Tabs inside strings are escaped, so every tab in the text is indentation.
        return JsonSerializer.Serialize(value, Tabbed).Replace("\t", indent);
    }

    /// <summary>A struct with public fields is those fields: following a vector's <c>normalized</c> would never end.</summary>
    private static void DropComputedProperties(JsonTypeInfo type)
    {
        if (!type.Type.IsValueType || !type.Properties.Any(member => member.AttributeProvider is FieldInfo))
            return;

        for (int i = type.Properties.Count - 1; i >= 0; i--)
        {
            if (type.Properties[i] is { AttributeProvider: PropertyInfo, Set: null })
                type.Properties.RemoveAt(i);
        }
    }

    private sealed class FloatConverter : JsonConverter<Float>
    {
        public override Float Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            Float.New(reader.GetInt64());

        public override void Write(Utf8JsonWriter writer, Float value, JsonSerializerOptions options) =>
            writer.WriteNumberValue(value.internal_value);
    }

    private sealed class AnyValueConverter : JsonConverter<object>
    {
        public override object? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            ReadValue(ref reader);

        public override void Write(Utf8JsonWriter writer, object value, JsonSerializerOptions options) =>
            throw new NotSupportedException("This converter serves only the reading options.");

        private static object? ReadValue(ref Utf8JsonReader reader) => reader.TokenType switch
        {
            JsonTokenType.StartObject => ReadObject(ref reader),
            JsonTokenType.StartArray => ReadArray(ref reader),
            JsonTokenType.String => reader.GetString(),
            JsonTokenType.Number when reader.TryGetInt32(out int number) => Boxes.Of(number),
            JsonTokenType.Number when reader.TryGetInt64(out long number) => number,
            JsonTokenType.Number when reader.TryGetUInt64(out ulong number) => number,
            JsonTokenType.Number => reader.GetDouble(),
            JsonTokenType.True or JsonTokenType.False => Boxes.Of(reader.GetBoolean()),
            _ => null,
        };

        private static IDictionary ReadObject(ref Utf8JsonReader reader)
        {
            var pairs = (IDictionary)Activator.CreateInstance(DefaultObjectType)!;
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                string key = reader.GetString()!;
                reader.Read();
                pairs[key] = ReadValue(ref reader);
            }

            return pairs;
        }

        private static object?[] ReadArray(ref Utf8JsonReader reader)
        {
            List<object?> items = [];
            while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
                items.Add(ReadValue(ref reader));
            return [.. items];
        }
    }
}
