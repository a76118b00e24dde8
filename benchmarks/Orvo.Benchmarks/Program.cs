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

switch (args)
{
    case [TabProbe.Option, var package, var persistentFolder]:
        return TabProbe.Run(package, persistentFolder);
    case [KillDrill.Option]:
        return KillDrill.Run(kills: 50);
}

var filter = string.Join(' ', args);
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
