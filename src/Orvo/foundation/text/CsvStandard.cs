using System.Text;

namespace Orvo.Core;

/// <summary>Reads CSV with one record to a line. Cells are unquoted, unescaped (\" \\ \n \r) and trimmed.</summary>
public class CsvStandard : IDisposable
{
    private readonly StringReader reader;

    /// <summary>Logs a warning, "True" or "False", that tells whether a text was given.</summary>
    public CsvStandard(string text)
    {
        LogMgr.Instance.Warning(text != null);
        reader = new StringReader(text!);
    }

    /// <summary>The remaining rows; throws when one has another number of cells than the first.</summary>
    public List<List<string>> ReadWhole()
    {
        var rows = new List<List<string>>();
        while (ReadLine() is { } row)
        {
            if (rows.Count > 0 && row.Count != rows[0].Count)
                throw new Exception("字段数量不一致。");
            rows.Add(row);
        }
        return rows;
    }

    /// <summary>The next row, skipping blank lines and those that begin with '#'; null at the end.</summary>
    public List<string>? ReadLine()
    {
        while (reader.ReadLine()?.Trim() is { } line)
        {
            if (line is not ("" or ['#', ..]))
                return ParseLine(line);
        }
        return null;
    }

    public void Dispose() => reader.Dispose();

    private static List<string> ParseLine(string line)
    {
        var cells = new List<string>();
        var cell = new StringBuilder();
        var inQuotes = false;
        for (var i = 0; i < line.Length; i++)
        {
            switch (line.AsSpan(i))
            {
                case ['"', '"', ..] when inQuotes:
                case ['\\', '"' or '\\', ..]:
                    cell.Append(line[++i]);
                    break;
                case ['\\', 'n' or 'r', ..]:
                    cell.Append(line[++i] == 'n' ? '\n' : '\r');
                    break;
                case ['\\', _, ..]:
                    // Not an escape: the backslash is dropped, and what follows keeps its meaning.
                    break;
                case ['"', ..]:
                    inQuotes = !inQuotes;
                    break;
                case [',', ..] when !inQuotes:
                    cells.Add(cell.ToString().Trim());
                    cell.Clear();
                    break;
                default:
                    cell.Append(line[i]);
                    break;
            }
        }
        cells.Add(cell.ToString().Trim());
        return cells;
    }
}
