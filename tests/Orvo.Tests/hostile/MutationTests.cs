using System.Collections.Concurrent;
using System.Text;
using Orvo.Core;
using Orvo.Engine;
using Xunit.Abstractions;

namespace Orvo.Tests;

/// <summary>
/// Feeds every reader damaged input, and bombs to those that unpack. It must answer with a value or an ordinary error,
/// soon, and in memory that is in proportion. ORVO_MUTATIONS sets the number of inputs for each reader, and
/// ORVO_MUTATION_SEED the seed of the first.
/// </summary>
public sealed partial class MutationTests : EngineTest
{
    private const int SmallestStack = 1 << 20;
    private const int MostFaultsShown = 8;

    // Processor time, because a busy machine can hold a healthy reader up for any length of wall time.
    private static readonly TimeSpan HangTime = TimeSpan.FromSeconds(30);
    private static readonly int Count = Setting("ORVO_MUTATIONS") ?? 400;
    private static readonly int FirstSeed = Setting("ORVO_MUTATION_SEED") ?? 0;

    private readonly ITestOutputHelper output;
    private readonly TextWriter standardOutput = Console.Out;
    private readonly ErrorLog log = new();
    private readonly TempFolder folder = new();
    private readonly ConcurrentDictionary<string, string> faultsByKind = [];
    private volatile Attempt? current;

    public MutationTests(ITestOutputHelper output)
    {
        this.output = output;

        // The zip reader prints every name that has a backslash.
        Console.SetOut(TextWriter.Null);
    }

    public static TheoryData<string> Readers =>
    [
        "compact", "fjsn", "json-text", "json-standard", "record-properties", "record-query", "properties", "xml", "csv-literal",
        "csv-standard", "lzma", "gzip", "deflate", "zip", "module", "blob", "package", "bundle", "template", "clips", "png",
        "wav", "font", "rpc", "rich-text", "text-widget",
    ];

    public override void Dispose()
    {
        ForgetConnections();
        ForgetContent();
        Console.SetOut(standardOutput);
        folder.Dispose();
        log.Dispose();
        base.Dispose();
    }

    [Theory]
    [MemberData(nameof(Readers))]
    public async Task Survives_hostile_input(string reader)
    {
        var targets = DataTargets().Concat(ContentTargets()).Append(RpcTarget()).ToDictionary(target => target.Name);
        Assert.True(targets.Count == Readers.Count, $"Every target must be listed in {nameof(Readers)}.");

        var run = new Task(() => Run(targets[reader]));
        new Thread(run.RunSynchronously, SmallestStack) { IsBackground = true }.Start();

        var (watched, since) = (current, Environment.CpuUsage.TotalTime);
        while (await Task.WhenAny(run, Task.Delay(1000)) != run)
        {
            if (watched != current)
                (watched, since) = (current, Environment.CpuUsage.TotalTime);
            else if (watched is not null && Environment.CpuUsage.TotalTime - since > HangTime)
                Assert.Fail(string.Join("\n\n", [watched.Describe("It hangs."), .. faultsByKind.Values]));
        }
        await run;
        Assert.True(faultsByKind.IsEmpty, string.Join("\n\n", faultsByKind.Values));
    }

    private static int? Setting(string name) => Environment.GetEnvironmentVariable(name) is { } text ? int.Parse(text) : null;

    private void Run(Target target)
    {
        // Should the process die, this file stays behind and names the input that killed it.
        using var trail = File.OpenHandle(folder[$"{target.Name}.seed"], FileMode.Create, FileAccess.Write);
        var (tried, refused) = (0, 0);
        var bombs = target.Bombs?.Value ?? [];
        for (var number = 0; number < bombs.Length; number++)
        {
            current = new(target, -1 - number, bombs[number]);
            refused += Judge(current) ? 0 : 1;
        }
        for (; tried < Count && faultsByKind.Count < MostFaultsShown; tried++)
        {
            var seed = FirstSeed + tried;
            RandomAccess.Write(trail, Encoding.ASCII.GetBytes($"{seed}\n"), 0);
            current = new(target, seed, target.Make(new Mutator(seed)));
            refused += Judge(current) ? 0 : 1;
        }
        output.WriteLine($"{target.Name}: {tried} inputs and {bombs.Length} bombs, {refused} errors");
    }

    /// <summary>Notes any fault; true when the reader took the input without an error.</summary>
    private bool Judge(Attempt attempt)
    {
        var target = attempt.Target;
        var allowed = target.Allowance + (attempt.IsBomb ? 2 * Target.Limit : target.AllowancePerByte * attempt.Input.Length);

        // What a first use sets up for good, such as tables and pools, is not the input's doing.
        if (Allocation(attempt) > allowed && Allocation(attempt) is var allocated && allocated > allowed)
            Note("memory", $"It allocated {allocated:N0} bytes, where {allowed:N0} are allowed.");

        // The frame loop catches what a component throws, and writes it to the console.
        foreach (var entry in TakeConsole(ConsoleLevel.Error))
        {
            if (!target.Errors.Any(type => entry.Contains($"): {type}: ")))
                Note(entry.Split('\n').ElementAtOrDefault(1) ?? "console", entry);
        }
        TakeConsole(ConsoleLevel.Warning);
        TakeConsole(ConsoleLevel.Info);

        var isTaken = log.Errors.IsEmpty;
        while (log.Errors.TryDequeue(out var error))
        {
            if (!target.Errors.Contains(error.GetType()))
                Note($"{error.GetType()} {error.TargetSite}", error.ToString());
        }
        return isTaken;

        void Note(string kind, string fault) => faultsByKind.GetOrAdd(kind, _ => attempt.Describe(fault));
    }

    private long Allocation(Attempt attempt) => Allocated.BytesBy(() => Try(() => attempt.Target.Read(attempt.Input)));

    /// <summary>Lets a target go on to its next call after an error, which is judged later.</summary>
    private void Try(Action read)
    {
        try
        {
            read();
        }
        catch (Exception error)
        {
            log.Errors.Enqueue(error);
        }
    }

    /// <param name="Seed">For a bomb, -1 less its place in the list.</param>
    private sealed record Attempt(Target Target, int Seed, byte[] Input)
    {
        public bool IsBomb => Seed < 0;

        public string Describe(string fault) =>
            (IsBomb ? $"Reader {Target.Name}, bomb {-1 - Seed}: {fault}\n"
                : $"Reader {Target.Name}, seed {Seed}: {fault}\n"
                + $"Replay: ORVO_MUTATION_SEED={Seed} ORVO_MUTATIONS=1 ./test --filter 'DisplayName~\"{Target.Name}\"'\n")
            + $"Input of {Input.Length} bytes, as Base64: {Convert.ToBase64String(Input)}";
    }

    /// <summary>Takes the place of the process's log, and keeps only exceptions: some readers log what others throw.</summary>
    private sealed class ErrorLog : ILogDevice, IDisposable
    {
        private readonly LogMgr replaced = LogMgr.Instance;

        public ErrorLog()
            : base(newLine: false)
        {
            LogMgr.Instance = new() { GSetting = { Level = LogLevel.ALL } };
            LogMgr.Instance.GSetting.BindDevice(0, this);
        }

        public ConcurrentQueue<Exception> Errors { get; } = [];

        public override void Log(LogSetting setting, LogLevel level, string msg)
        {
        }

        public override void Log(string type, LogSetting setting, LogLevel level, string msg)
        {
        }

        public override void LogException(LogSetting setting, Exception e) => Errors.Enqueue(e);

        public override void LogException(string type, LogSetting setting, Exception e) => Errors.Enqueue(e);

        public void Dispose() => LogMgr.Instance = replaced;
    }
}
