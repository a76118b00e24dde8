using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Orvo.Engine;

/// <summary>A value of a hand-written JSON file that knows where it stands, so that every complaint can say so.</summary>
internal sealed class ContentValue
{
    private static readonly JsonReaderOptions Dialect =
        new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true, MaxDepth = 128 };

    private readonly Source source;
    private readonly int offset;
    private readonly JsonTokenType token;
    private readonly string? text;
    private readonly List<ContentValue>? parts;

    private ContentValue(ref Utf8JsonReader reader, Source source)
    {
        this.source = source;
        offset = (int)reader.TokenStartIndex;
        if (reader.TokenType == JsonTokenType.PropertyName)
        {
            Key = ReadText(ref reader);
            reader.Read();
        }

        token = reader.TokenType;
        if (IsText)
        {
            text = ReadText(ref reader);
        }
        else if (token == JsonTokenType.Number)
        {
            text = Encoding.UTF8.GetString(reader.ValueSpan);
        }
        else if (IsObject || IsList)
        {
            parts = [];
            while (reader.Read() && reader.TokenType is not (JsonTokenType.EndObject or JsonTokenType.EndArray))
                parts.Add(new(ref reader, source));
        }
    }

    /// <summary>The name that the value has in its object; empty elsewhere.</summary>
    public string Key { get; } = "";

    public bool IsNull => token == JsonTokenType.Null;

    public bool IsText => token == JsonTokenType.String;

    public bool IsList => token == JsonTokenType.StartArray;

    public bool IsObject => token == JsonTokenType.StartObject;

    public string Text => IsText ? text! : throw Expected("a text in quotes");

    /// <summary>A number as it is written.</summary>
    public string Digits => token == JsonTokenType.Number ? text! : throw Expected("a number");

    public float Number =>
        float.Parse(Digits, CultureInfo.InvariantCulture) is var number && float.IsFinite(number)
            ? number
            : throw Error($"{Digits} is too large.");

    public bool Flag => token is JsonTokenType.True or JsonTokenType.False
        ? token == JsonTokenType.True
        : throw Expected("true or false");

    public List<ContentValue> Items => IsList ? parts! : throw Expected("a list in [ ]");

    /// <summary>An object's values in their order; a key may come twice.</summary>
    public List<ContentValue> Members => IsObject ? parts! : throw Expected("an object in { }");

    public ContentValue? this[string key] => Members.Find(member => member.Key == key);

    /// <param name="largestFile">The most bytes that a zip's entry may unpack to; the running game's limit when null.</param>
    public static ContentValue Read(string path, int? largestFile = null) => Parse(ContentFile.Read(path, largestFile), path);

    /// <summary>Reads UTF-8 JSON, in which comments and trailing commas are allowed.</summary>
    public static ContentValue Parse(byte[] json, string file)
    {
        var source = new Source(file, json.AsSpan().StartsWith(Encoding.UTF8.Preamble) ? json[3..] : json);
        try
        {
            var reader = new Utf8JsonReader(source.Json, Dialect);
            reader.Read();
            var root = new ContentValue(ref reader, source);

            // Reading on makes the reader refuse whatever follows the value.
            reader.Read();
            return root;
        }
        catch (JsonException exception)
        {
            var place = $"{file}({exception.LineNumber + 1},{exception.BytePositionInLine + 1})";
            throw new ContentException(place, exception.Message.Split(" LineNumber:")[0], exception);
        }
    }

    /// <summary>A list of <paramref name="least"/> to <paramref name="most"/> numbers.</summary>
    public float[] Numbers(int least, int most)
    {
        if (!IsList || Items.Count < least || Items.Count > most)
            throw Expected(least == most ? $"a list of {least} numbers" : $"a list of {least} to {most} numbers");

        var numbers = new float[Items.Count];
        for (var i = 0; i < numbers.Length; i++)
            numbers[i] = Items[i].Number;
        return numbers;
    }

    public ContentException Expected(string what) => Error(Key == "" ? $"Expected {what}." : $"Expected {what} for '{Key}'.");

    public ContentException Error(string reason, Exception? cause = null)
    {
        var before = source.Json.AsSpan(0, offset);
        return new($"{source.File}({before.Count((byte)'\n') + 1},{offset - before.LastIndexOf((byte)'\n')})", reason, cause);
    }

    private string ReadText(ref Utf8JsonReader reader)
    {
        try
        {
            return reader.GetString()!;
        }
        catch (InvalidOperationException exception)
        {
            throw Error("This text is not valid Unicode.", exception);
        }
    }

    private sealed record Source(string File, byte[] Json);
}
