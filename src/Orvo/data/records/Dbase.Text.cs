namespace Orvo.Core;

public partial class Dbase
{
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
        foreach (var (key, value) in PropertyText.Read(new StringReader(text)))
            record.Set(key, JsonText.Deserialize(value));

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
}
