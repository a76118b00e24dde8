/*
 * Lists the benchmark's rows, each tying a name and a yardstick's label to a target and the method
 * that measures it. The methods are passed as method groups, so building the array measures
 * nothing until Program runs a row. Program goes through the rows in this order, both to run them
 * and to print them.
 */
namespace Orvo.Benchmarks;

/// <summary>Everything that is measured, with its target. docs/performance.md explains each row.</summary>
internal static class Rows
{
    /// <summary>
    /// A row's name is also what the command line filters on, ignoring case: "tweens" picks three
    /// rows, so a new name changes which filters find it. The idle frame has an empty yardstick
    /// because its method returns neither a yardstick nor a ratio.
    /// </summary>
    public static readonly Row[] All =
    [
        new("compact codec, write", "MessagePack", new(1), Codecs.CompactWrite),
        new("compact codec, read", "MessagePack", new(1), Codecs.CompactRead),
        new("JsonText, write", "System.Text.Json", new(1), Codecs.JsonWrite),
        new("JsonText, read", "System.Text.Json", new(1), Codecs.JsonRead),
        new("FJSN write, 60,000 strings", "6,000", new(15), Codecs.DocumentWrite),
        new("Float *", "doubles", new(4, NoAllocation: true), Arithmetic.Multiply),
        new("Float /", "doubles", new(4, NoAllocation: true), Arithmetic.Divide),
        new("Float Sqrt", "doubles", new(4, NoAllocation: true), Arithmetic.Root),
        new("RPC, pipelined", "bare sockets", new(LeastRate: 0.8), Rpc.Pipelined),
        new("RPC, round trip", "bare sockets", new(1.3), Rpc.RoundTrip),
        new("module, own logic", "in the host", new(1.1), Modules.OwnLogic),
        new("module, Float loop", "in the host", new(2), Modules.FloatLoop),
        new("module, MPos loop", "reflection", new(0.5, NoAllocation: true), Modules.CellLoop),
        new("10,000 tweens, default curve", "bare loop", new(2.5, NoAllocation: true), Tweens.Frame<Tweens.Default>),
        new("10,000 tweens, linear", "bare loop", new(4, NoAllocation: true), Tweens.Frame<Tweens.Linear>),

        // At most 100 bytes for each of the 100,000 launches.
        new("launch and stop 100,000 tweens", "10,000", new(12, MostBytes: 100 * 100_000), Tweens.LaunchAndStop),
        new("scroll a list of 100,000", "100", new(1.2), Lists.Scroll),
        new("sample, idle frame", "", new(NoAllocation: true), SampleReport.Measure),
        new("start to the first frame", "bare window", new(2.5), StartUp.Measure),
    ];
}
