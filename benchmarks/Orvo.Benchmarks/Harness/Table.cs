namespace Orvo.Benchmarks;

/// <summary>Prints Markdown, which reads well in a terminal and can be pasted into the docs.</summary>
internal static class Table
{
    public static void Print(string[] headings, IReadOnlyList<string[]> rows)
    {
        var widths = headings.Select((heading, column) => rows.Append(headings).Max(row => row[column].Length)).ToArray();
        Console.WriteLine();
        foreach (var row in rows.Prepend([.. widths.Select(width => new string('-', width))]).Prepend(headings))
            Console.WriteLine($"| {string.Join(" | ", row.Zip(widths, (cell, width) => cell.PadRight(width)))} |");
    }

    public static string Time(double? seconds) => seconds switch
    {
        null => "",
        < 1e-3 => $"{seconds * 1e6:0.0#} µs",
        _ => $"{seconds * 1e3:0.0} ms",
    };

    // Rounded up, so that only nothing at all reads as 0.
    public static string Bytes(double? bytes) => bytes is { } known and >= 0 ? $"{Math.Ceiling(known):N0}" : "";
}
