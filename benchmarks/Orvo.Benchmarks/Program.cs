/*
 * Dispatches on the arguments: a probe of the sample's tabs, the kill drill, or by default a
 * measurement of the chosen rows and a table of their results. The exit code is 0 when each
 * measured row meets its target, 1 when one misses it or something throws, and 2 when the filter
 * matches no row.
 */
using System.Globalization;
using Orvo.Benchmarks;

CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
EngineConsole.Written += (level, text) =>
{
    // Work that failed half-way would look fast.
    if (level == ConsoleLevel.Error)
    {
        Console.Error.WriteLine(text);
        Environment.Exit(1);
    }
};

// Caught, because an unhandled exception skips the disposals that end the child processes.
try
{
    // The probe's pattern needs exactly three arguments. Other words are joined with spaces into
    // the filter, and no arguments give an empty one, which each row's name contains.
    return args switch
    {
        [TabProbe.Option, var package, var persistentFolder] => TabProbe.Run(package, persistentFolder),
        [KillDrill.Option] => KillDrill.Run(kills: 50),
        _ => Measure(filter: string.Join(' ', args)),
    };
}
catch (Exception exception)
{
    Console.Error.WriteLine(exception);
    return 1;
}

static int Measure(string filter)
{
    var rows = Rows.All.Where(row => row.Work.Contains(filter, StringComparison.OrdinalIgnoreCase)).ToList();
    if (rows.Count == 0)
    {
        Console.Error.WriteLine($"No row's name contains \"{filter}\".");
        return 2;
    }

    var results = rows.ConvertAll(row =>
    {
        Console.Error.WriteLine($"Measuring {row.Work}");
        return row.Run();
    });
    Table.Print(Row.Headings, results.ConvertAll(result => result.Cells));
    return results.TrueForAll(result => result.IsMet) ? 0 : 1;
}
