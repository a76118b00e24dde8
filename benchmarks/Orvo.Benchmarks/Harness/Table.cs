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
}
