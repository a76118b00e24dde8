/*
 * Uses many language features, mostly around calls to Meter.Read, and returns short texts that
 * show whether the values came through. Other methods fail on purpose: in the host, in a callback
 * or after an await. Only the visit count outlasts a call.
 */
using System.Runtime.CompilerServices;
using System.Text.Json;

public sealed class Language(string name)
{
    private const Meter.Unit Far = Meter.Unit.Mile;
    private static int visits;

    public static int Visit() => ++visits;

    /// <summary>
    /// The even numbers 2, 4 and 6 are squared, giving "4,16,36".
    /// </summary>
    public static string Linq() => string.Join(",", from n in Enumerable.Range(1, 6) where n % 2 == 0 select Meter.Read(n * n));

    public static string Records() => $"{new Hero("Ada", 1) with { Level = Meter.Read(7) },30}".Trim();

    public static string Spans()
    {
        Span<int> numbers = stackalloc int[] { 3, 1, 2 };
        numbers.Sort();
        ReadOnlySpan<byte> text = "abc"u8;
        // Sorted, the numbers are 1, 2, 3, and "bc" has two bytes: "132".
        return $"{numbers[0]}{numbers[^1]}{Meter.Read(text[1..].Length)}";
    }

    /// <summary>
    /// Task.Run moves the work to the pool, so the await does not need the thread that Result
    /// blocks.
    /// </summary>
    public static string Async() => Task.Run(async () =>
    {
        var first = Meter.Read(1);
        await Task.Yield();
        return $"{first}{Meter.Read(await Task.FromResult(2))}";
    }).Result;

    public static string Constants() => Name();

    public static string Arrays()
    {
        var grid = new Pair[2, 2];
        grid[1, 1] = new Pair(4, 5);
        // 4 + 5 makes the JSON text "[9]".
        return JsonSerializer.Serialize(new[] { grid[1, 1].Sum() });
    }

    /// <summary>Fails beneath the module, in the host, and tells where it made the call.</summary>
    public static void Fail(List<int> line) => line.Add(Meter.Divide(Meter.Read(1), Here(line)));

    public static Action FailingCallback() => () => throw new InvalidOperationException("from a callback");

    /// <summary>
    /// The exception is kept in the returned task and comes out when that is awaited.
    /// </summary>
    public static async Task FailLater()
    {
        await Task.Yield();
        throw new InvalidOperationException("after an await");
    }

    public override string ToString() => name;

    /// <summary>
    /// Constants passes nothing, so the default day applies: "Friday Mile Metre".
    /// </summary>
    private static string Name(DayOfWeek day = DayOfWeek.Friday)
    {
        const Meter.Unit near = Meter.Unit.Metre;
        return $"{day} {Far} {near}";
    }

    /// <summary>
    /// Records the line before returning the 0 that Fail divides by. The division then throws
    /// before Fail's own Add runs, so the list gains the line number alone.
    /// </summary>
    private static int Here(List<int> lines, [CallerLineNumber] int line = 0)
    {
        lines.Add(line);
        return 0;
    }
}
