using System.Globalization;
using System.Text;

namespace Orvo.Core;

public partial class Dbase
{
    private const string PropertyBlanks = " \t\f";

    /// <summary>Reads the text of a JSON object; null for null or empty text.</summary>
    [Bound]
    public static Dbase? RestoreJson(string? json) => JsonText.Deserialize<Dbase>(json);

    /// <summary>The record's text, as <see cref="JsonText"/> writes it.</summary>
    [Bound]
    public static string SaveJson(Dbase? db) => JsonText.Serialize(db);

    /// <summary>Reads one key and JSON value per line, parted by '=', ':' or blanks; '#' starts a comment line.</summary>
    public static Dbase RestoreProperties(string text)
    {
        var record = new Dbase();
        foreach (Range range in text.AsSpan().SplitAny('\r', '\n'))
        {
            ReadOnlySpan<char> line = text.AsSpan(range).Trim();
            if (line is [] or ['#', ..])
                continue;

            int keyLength = MeasurePropertyKey(line);
            ReadOnlySpan<char> value = line[keyLength..].TrimStart(PropertyBlanks);
            if (value is ['=' or ':', ..])
                value = value[1..].TrimStart(PropertyBlanks);

            record.Set(LoadConvert(line[..keyLength]), JsonText.Deserialize(LoadConvert(value)));
        }

        return record;
    }

    /// <summary>Reads name=value pairs joined by '&amp;'; a value is a JSON object or empty. Nothing is percent-decoded.</summary>
    public static Dbase RestoreHttpParam(string? param)
    {
        var record = new Dbase();
        foreach (string piece in param?.Split('&') ?? [])
        {
            if (piece.Split('=', 2) is [string name, string value])
                record.Set(name, RestoreJson(value));
        }

        return record;
    }

    /// <summary>Replaces this record's storage with the object in the text; on failure the record is unchanged.</summary>
    [Bound]
    public virtual void ImportJson(string json) =>
        ImportDbase(RestoreJson(json) ?? throw new ArgumentException("The text holds no JSON object.", nameof(json)));

    /// <summary>The record's text, as <see cref="JsonText"/> writes it.</summary>
    public override string ToString() => JsonText.Serialize(this);

    private static int MeasurePropertyKey(ReadOnlySpan<char> line)
    {
        for (int i = 0; i < line.Length; i++)
        {
            if (line[i] == '\\')
                i++;
            else if (line[i] is '=' or ':' || PropertyBlanks.Contains(line[i]))
                return i;
        }

        return line.Length;
    }

    /// <summary>Undoes the backslash escapes of a property's key or value.</summary>
    private static string LoadConvert(ReadOnlySpan<char> text)
    {
        var result = new StringBuilder(text.Length);
        for (int slash; (slash = text.IndexOf('\\')) >= 0;)
        {
            (char unescaped, int length) = text[(slash + 1)..] switch
            {
                [] => throw new FormatException("A property ends in a lone backslash."),
                ['t', ..] => ('\t', 2),
                ['r', ..] => ('\r', 2),
                ['n', ..] => ('\n', 2),
                ['f', ..] => ('\f', 2),
                ['u', .. var digits] => (ParseCodeUnit(digits), 6),
                [char other, ..] => (other, 2),
            };
            result.Append(text[..slash]).Append(unescaped);
            text = text[(slash + length)..];
        }

        return result.Append(text).ToString();
    }

    private static char ParseCodeUnit(ReadOnlySpan<char> text) =>
        text.Length >= 4 && ushort.TryParse(text[..4], NumberStyles.AllowHexSpecifier, null, out ushort unit)
            ? (char)unit
            : throw new FormatException(@"Malformed \uxxxx encoding.");
}
