/*
 * Checks a domain's life from loading a module to calling it, and the stack traces that it
 * attaches to exceptions. xUnit makes a new instance for each test, so each starts with a freshly
 * loaded domain, whose static state no other test has touched. The trace tests read the text under
 * "StackTrace" in the exception's Data, where the frame that threw comes first.
 */
using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;
using System.Runtime.Loader;

namespace Orvo.Scripting.Tests;

public class ScriptDomainTests
{
    private readonly ScriptDomain domain = TinyDomain.Load();

    [Theory]
    [InlineData("Linq", "4,16,36")]
    [InlineData("Records", "Hero { Name = Ada, Level = 7 }")]
    [InlineData("Spans", "132")]
    [InlineData("Async", "12")]
    [InlineData("Constants", "Friday Mile Metre")]
    [InlineData("Arrays", "[9]")]
    public void Runs_ordinary_C_sharp(string method, string result) => Assert.Equal(result, domain.Call($"Language.{method}"));

    [Fact]
    public void Keeps_each_domains_static_state_apart()
    {
        domain.Call("Language.Visit");
        Assert.Equal(2, domain.Call("Language.Visit"));
        Assert.Equal(1, TinyDomain.Load().Call("Language.Visit"));
    }

    [Fact]
    public void The_warm_up_succeeds_and_loads_nothing()
    {
        var contexts = AssemblyLoadContext.All.Count();
        ScriptDomain.WarmUp();
        Assert.Equal(contexts, AssemblyLoadContext.All.Count());
    }

    [Fact]
    public void Makes_only_the_modules_own_types()
    {
        Assert.Equal("Ada", domain.CreateInstance("Language", "Ada").ToString());
        // The search covers the module alone, so even a type that the host surely has gives null,
        // while CreateInstance throws for an unknown name and quotes it.
        Assert.Null(domain.FindType("System.String"));
        Assert.Contains("\"Nobody\"", Assert.Throws<TypeLoadException>(() => domain.CreateInstance("Nobody")).Message);
        Assert.Throws<MissingMethodException>(() => domain.Call("Language.Visit", "one too many"));
    }

    [Fact]
    public void Refuses_steps_out_of_order()
    {
        Assert.Throws<InvalidOperationException>(() => new ScriptDomain().FindType("Language"));
        Assert.Throws<InvalidOperationException>(() => domain.Load(new MemoryStream(TinyDomain.ModuleBytes)));
        // This first lookup ends registration: a shape can still be added after Load, but no
        // longer once a type has been looked up.
        domain.FindType("Language");
        Assert.Throws<InvalidOperationException>(domain.AddShape<Action<int>>);
    }

    /// <summary>
    /// The lengths cut the module at nothing, early and further in; each must stay below the
    /// module's size, or the slice itself throws another exception.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(200)]
    [InlineData(2000)]
    public void Refuses_a_module_that_is_cut_off(int length) =>
        Assert.Throws<BadImageFormatException>(() => new ScriptDomain().Load(new MemoryStream(TinyDomain.ModuleBytes[..length])));

    [Fact]
    public void Traces_an_exception_from_the_throw_to_the_modules_file_and_line()
    {
        // The module's method reports through this list the line on which it fails, so edits to
        // Language.cs do not break the test.
        List<int> line = [];
        var error = Assert.Throws<DivideByZeroException>(() => domain.Call("Language.Fail", line));

        var frames = TraceOf(error).Split('\n');
        // The first frame is the host method that threw, the last one the module's method that was
        // called from here.
        Assert.Contains("Meter.Divide", frames[0]);
        Assert.EndsWith($"Language.cs:line {line[0]}", frames[^1]);
    }

    [Fact]
    public void Starts_the_trace_at_the_throw_once_the_runtime_has_recompiled_its_exception_handling()
    {
        // Must come before the call, since the frames that could spoil the trace only appear after
        // many throws.
        WarmUpExceptionHandling();
        var error = Assert.Throws<DivideByZeroException>(() => domain.Call("Language.Fail", new List<int>()));
        Assert.Contains("Meter.Divide", TraceOf(error).Split('\n')[0]);
    }

    [Fact]
    public async Task Traces_exceptions_of_callbacks_and_continuations_but_not_the_hosts_own()
    {
        // Neither failure passes through domain.Call: the host invokes the callback directly, and
        // the task fails after the call has returned it.
        var callback = (Action)domain.Call("Language.FailingCallback")!;
        var later = (Task)domain.Call("Language.FailLater")!;

        Assert.Contains("Language.cs:line", TraceOf(Assert.Throws<InvalidOperationException>(callback)));
        Assert.Contains("Language.FailLater", TraceOf(await Assert.ThrowsAsync<InvalidOperationException>(() => later)));
        // An exception that never met module code must keep its Data empty.
        Assert.Empty(Assert.Throws<DivideByZeroException>(() => Meter.Divide(1, 0)).Data);
    }

    /// <summary>
    /// Fails on a missing entry too, since null is not a string.
    /// </summary>
    private static string TraceOf(Exception error) => Assert.IsType<string>(error.Data["StackTrace"]);

    // Once it has thrown for a while, the runtime compiles its exception handling again, and frames of its own then show
    // above the one that threw, where the trace must not start. Bounded: a runtime that never shows them passes as it is.
    private static void WarmUpExceptionHandling()
    {
        var shown = false;
        // The event is raised at the throw, before any catch, on the throwing thread. Skipping one
        // frame leaves out the probe itself, so the trace should start with ThrowForWarmUp;
        // anything else on top is the runtime's. The type check passes over other exceptions, as
        // the event covers the whole process.
        EventHandler<FirstChanceExceptionEventArgs> probe = (_, thrown) =>
            shown |= thrown.Exception is TimeoutException && !new StackTrace(1).ToString().TrimStart().StartsWith(
                $"at {typeof(ScriptDomainTests).FullName}.{nameof(ThrowForWarmUp)}", StringComparison.Ordinal);
        AppDomain.CurrentDomain.FirstChanceException += probe;
        try
        {
            // Runs at least one round of 500 throws, and the pause after each gives background
            // compilation time to finish.
            for (var patience = Stopwatch.StartNew(); !shown && patience.Elapsed < TimeSpan.FromSeconds(10); Thread.Sleep(100))
            {
                for (var i = 0; i < 500; i++)
                {
                    try
                    {
                        ThrowForWarmUp();
                    }
                    catch (TimeoutException)
                    {
                    }
                }
            }
        }
        finally
        {
            // The event outlives the test, so a probe left on it would run for each later
            // exception in the process.
            AppDomain.CurrentDomain.FirstChanceException -= probe;
        }
    }

    /// <summary>
    /// If this were inlined, its frame would be missing from the trace, and the probe would take
    /// the caller's frame for the runtime's and stop the warm-up too early.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void ThrowForWarmUp() => throw new TimeoutException();
}
