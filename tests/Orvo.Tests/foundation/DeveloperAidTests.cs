/*
 * Covers three developer tools: the time profiler, the pretty-printing formatter and the lookup of
 * loaded types. The profiler keeps its switch and figures in static state, so its test is one
 * sequence in which each step depends on the one before.
 */
using Orvo.Core;

namespace Orvo.Tests;

public class DeveloperAidTests
{
    [Fact]
    public void The_profiler_measures_while_on_and_keeps_its_figures_until_they_are_written()
    {
        static void Measure(string name)
        {
            TimeProfiler.BeginProfile(name);
            TimeProfiler.EndProfile(name);
        }

        var file = Path.GetTempFileName();
        try
        {
            Measure("while off");
            TimeProfiler.SetActiveFlag(true);
            Measure("load");
            Measure("load");

            // A path below a regular file cannot be created, so the write fails. The profiler is
            // switched off even so, but its figures survive for the next call, which writes them
            // and then clears them.
            Assert.ThrowsAny<IOException>(() => TimeProfiler.LogProfileResult(Path.Combine(file, "below a file")));
            Assert.False(TimeProfiler.IsActive());
            var report = TimeProfiler.LogProfileResult(file);

            Assert.Matches(@"^time profile\nname: load, count: 2, time: \d\S*, worstTime: \d\S*\n$", report);
            Assert.Equal(report, File.ReadAllText(file));
            Assert.Equal("time profile\n", TimeProfiler.LogProfileResult(file));
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void Prints_values_and_collections()
    {
        // The doubled braces are literal output, since the expected text is not interpolated and
        // string.Format does not process an argument's result again.
        Assert.Equal("""{{ null, true, "a\"b\", 7 }}""", Pretty(new List<object?> { null, true, "a\"b\\", 7 }));
        Assert.Equal(
            """{{{{ "a", 1 }}, {{ "b", {{  }} }}}}""",
            Pretty(new Dictionary<string, object> { ["a"] = 1, ["b"] = new int[0] }));
        Assert.Equal(@"{{ 'A', '\'', '\a', '\r', '\x0', '\x1f', '\x20' }}", Pretty("A'\a\r\0\u001f ".ToCharArray()));
        // Formats other than PrettyFormater, such as F2, must still work through this provider,
        // and with the same decimal point in each culture.
        Assert.All(
            Cultures.Each(() => (string.Format(PrettyFormater.Instance, "{0:F2} {1}", 3.14159, "x"), Pretty(new[] { -1.5 }))),
            texts => Assert.Equal(("3.14 x", "{{ -1.5 }}"), texts));
    }

    [Fact]
    public void Printing_a_list_that_holds_itself_is_an_ordinary_error()
    {
        var list = new List<object>();
        list.Add(list);

        // A real stack overflow would end the process and could not be caught, so the recursion
        // has to stop while stack is left.
        Assert.Throws<InsufficientExecutionStackException>(() => Pretty(list));
    }

    [Fact]
    public void Finds_loaded_types_by_name_and_namespace()
    {
        Assert.Equal(typeof(TimerMgr), TypeUtil.GetType("Orvo.Core.TimerMgr"));
        Assert.Equal(typeof(Float).Assembly, TypeUtil.GetAssemblyByTypeName("Orvo.Core.TimerMgr"));
        // Lookup is case-sensitive, and malformed names give null instead of an exception.
        Assert.All(["", "orvo.core.timermgr", "No.Such, Type", "[["], name => Assert.Null(TypeUtil.GetType(name)));

        var types = TypeUtil.GetNameSpaceTypes("Orvo.Core");
        Assert.Contains(typeof(TimerMgr), types);
        // A nested type reports the namespace of its outer type, so it is listed too.
        Assert.Contains(typeof(TimeDebugger.StatInfo), types);
        Assert.DoesNotContain(typeof(Float), types);
    }

    private static string Pretty(object value) => string.Format(PrettyFormater.Instance, "{0:PrettyFormater}", value);
}
