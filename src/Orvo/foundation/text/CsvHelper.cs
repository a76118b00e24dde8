using System.Text;

namespace Orvo.Core;

/// <summary>
/// Reads UTF-8 CSV whose cells are JSON literals: a quoted cell keeps its quotes and escapes, and may span lines.
/// </summary>
public class CsvHelper(byte[] bytes) : IDisposable
{
    public const int INITIAL_READ_SIZE = 64;

    private readonly StreamReader sr = new(new MemoryStream(bytes), Encoding.UTF8);
    private bool hasNext = true;

    /// <summary>All records with their cells trimmed, less those that begin with '#'; null, logged, on any failure.</summary>
    public static List<List<string>>? TryParse(byte[] content)
    {
        try
        {
            using var reader = new CsvHelper(content);
            var rows = new List<List<string>>();
            while (reader.ReadNext() is { } record)
            {
                var row = record.Select(cell => cell.Trim()).ToList();
                if (!row[0].StartsWith('#'))
                    rows.Add(row);
            }
            return rows;
        }
        catch (Exception e)
        {
            LogMgr.Instance.Exception(e);
            return null;
        }
    }

    /// <summary>The elements, each followed by a comma, the last one too.</summary>
    public static string ImplodeString(string?[] lines) => string.Concat(lines.Select(line => line + ","));

    /// <summary>The next record's cells, untrimmed; null at the end, or after a read error, which is logged.</summary>
    public string[]? ReadNext() => GetNextLine() is { } line ? ParseLine(line) : null;

    public void Dispose() => sr.Dispose();

    private string? GetNextLine()
    {
        string? line = null;
        try
        {
            if (hasNext)
                line = sr.ReadLine();
        }
        catch (Exception e)
        {
            LogMgr.Instance.Exception(e);
        }
        hasNext = line != null;
        return line;
    }

    private string[] ParseLine(string nextLine)
    {
        var cells = new List<string>();
        var cell = new StringBuilder(INITIAL_READ_SIZE);
        var inQuotes = false;
        for (var line = nextLine; line != null; line = inQuotes ? GetNextLine() : null)
        {
            for (var i = 0; i < line.Length; i++)
            {
                switch (line.AsSpan(i))
                {
                    case ['"', '"', ..] or ['\\', '"' or '\\', ..] when inQuotes:
                        cell.Append('\\').Append(line[++i]);
                        break;
                    case ['"', ..]:
                        cell.Append('"');
                        inQuotes = !inQuotes;
                        break;
                    case [',', ..] when !inQuotes:
                        cells.Add(cell.ToString());
                        cell.Clear();
                        break;
                    default:
                        cell.Append(line[i]);
                        break;
                }
            }
            if (inQuotes)
                cell.Append('\n');
        }
        return [.. cells, cell.ToString()];
    }
}
