/*
 * Tests the logger from the call to the console text: level filtering, formatting, traces,
 * settings per type and the conversion of colour codes. Each test logs through a LogMgr whose
 * setting has a console device bound to a slot, then collects the lines by kind with TakeConsole,
 * which comes from the base class. A setting without a device writes nothing, so the constructor's
 * BindDevice call is what makes output appear.
 */
using System.Runtime.CompilerServices;
using Orvo.Core;
using Orvo.Engine;
using Orvo.Testing;

namespace Orvo.Tests;

public class LoggingTests : EngineTest
{
    private readonly LogMgr log = new();

    public LoggingTests() => log.GSetting.BindDevice(1, new QuarnLoggerDevice(newLine: true));

    [Theory]
    [InlineData(LogLevel.ALL, 2, 1, 2)]
    [InlineData(LogLevel.INFO, 1, 1, 2)]
    [InlineData(LogLevel.ERROR, 0, 0, 2)]
    [InlineData(LogLevel.OFF, 0, 0, 0)]
    public void Writes_from_the_settings_level_up(LogLevel level, int notices, int warnings, int errors)
    {
        log.GSetting.Level = level;

        log.Debug("d");
        log.Info("i{0}", 1);
        log.Warning(typeof(Uri), "w");
        log.Error(typeof(Uri), "e{0}", 1);
        log.Exception(new IOException());

        // Debug and Info both count as notices, and Exception counts as an error, which is why ALL
        // gives 2, 1 and 2.
        Assert.Equal([notices, warnings, errors], Enum.GetValues<ConsoleLevel>().Select(kind => TakeConsole(kind).Count));
    }

    [Fact]
    public void Formats_nothing_that_would_not_be_written()
    {
        // With one argument "{9}" throws as soon as it is formatted. The calls below pass only
        // because nothing is formatted when the level is too low, no device is bound or the
        // setting is disabled.
        Assert.Throws<FormatException>(() => log.Info("{9}", 1));

        log.Debug("{9}", 1);
        new LogMgr().Error("{9}", 1);
        log.GSetting.IsEnabled = false;
        log.Error(typeof(Uri), "{9}", 1);
    }

    [Fact]
    public void A_lone_text_is_not_a_format_and_null_has_a_name()
    {
        log.Info("{\"a\":1}");
        log.Info(typeof(Uri), "{}");
        log.Info(null);
        // Naming the parameter selects the overload that takes a format, so a null format is
        // covered as well as a null message.
        log.Info(fmt: null, 1);

        Assert.Equal(["{\"a\":1}", "[Uri]{}", "(null)", "(null)"], TakeConsole(ConsoleLevel.Info));
    }

    /// <summary>
    /// The trace must start at this method, so it may not be inlined into its caller. Errors logged
    /// with a type carry the type's name instead of colour and trace.
    /// </summary>
    [Fact]
    [MethodImpl(MethodImplOptions.NoInlining)]
    public void Marks_untyped_errors_with_colour_and_a_trace_from_the_caller()
    {
        log.Error("x{0}", 1);
        log.Error(typeof(Uri), "y");
        log.Error((object)"z");

        var errors = TakeConsole(ConsoleLevel.Error);
        Assert.StartsWith("<color=red>x1</color>\r\n   at Orvo.Tests.LoggingTests.Marks_untyped_errors", errors[0]);
        Assert.Equal("[Uri]y", errors[1]);
        Assert.StartsWith("<color=red>z</color>\r\n   at Orvo.Tests.LoggingTests.Marks_untyped_errors", errors[2]);
    }

    [Fact]
    [MethodImpl(MethodImplOptions.NoInlining)]
    public void Leaves_a_subclass_and_its_closures_out_of_the_trace_too()
    {
        var loud = new LoudLog();
        loud.GSetting.BindDevice(0, new QuarnLoggerDevice(newLine: true));
        loud.Shout("x");

        var error = Assert.Single(TakeConsole(ConsoleLevel.Error));
        Assert.StartsWith("<color=red>x</color>\r\n   at Orvo.Tests.LoggingTests.Leaves_a_subclass", error);
    }

    [Fact]
    public void Writes_numbers_alike_in_every_culture()
    {
        Cultures.Each(() =>
        {
            log.Info("{0} {1:F2}", -5, 1.5);
            log.Info(-1.5);
        });

        Assert.Equal([.. Enumerable.Repeat(new[] { "-5 1.50", "-1.5" }, 4).SelectMany(lines => lines)], TakeConsole(ConsoleLevel.Info));
    }

    /// <summary>
    /// Logged traces leave out the logger's own frames, but an exception thrown inside the logger
    /// must keep them so that its source can be found.
    /// </summary>
    [Fact]
    public void An_exception_that_escapes_the_logger_shows_its_frames() =>
        Assert.Contains("at Orvo.Core.LogMgr.", Assert.Throws<FormatException>(() => log.Info("{9}", 1)).StackTrace);

    [Fact]
    public void A_types_setting_replaces_the_global_one_devices_included()
    {
        // The setting is looked up by the short type name, without its namespace. This one has no
        // device, so it silences Uri although the global setting would write.
        log.RegisterSettingOfType("Uri", new LogSetting());
        log.Info(typeof(Uri), "silenced");
        log.Exception(typeof(Uri), new IOException());
        log.UnregisterSettingOfType("Uri");
        log.Info(typeof(Uri), "heard");

        Assert.Equal(["[Uri]heard"], TakeConsole(ConsoleLevel.Info));
    }

    [Fact]
    public void Shows_the_scripts_view_of_an_exception()
    {
        // Scripts pass their trace and variables through the exception's Data. A missing ThisInfo
        // drops its whole section, while a missing LocalInfo leaves the heading with an empty
        // line.
        log.Exception(new IOException("boom") { Data = { ["StackTrace"] = "at A" } });
        log.Exception(new IOException("boom", new Exception("cause"))
        {
            Data = { ["StackTrace"] = "at A", ["ThisInfo"] = "hero", ["LocalInfo"] = "hp = 0" },
        });

        Assert.Equal(
            ["boom|Local Variables:||at A|", "boom|this:|hero|Local Variables:|hp = 0|at A|System.Exception: cause|"],
            TakeConsole(ConsoleLevel.Error).Select(text => text.ReplaceLineEndings("|")));
    }

    [Fact]
    public void Converts_only_the_known_colours()
    {
        // Code 33 has no conversion and stays as it is, and so does a sequence cut off by the end
        // of the text.
        Assert.Equal("\e[33m<color=green>a<color=blue>\e[3", QuarnLoggerDevice.ConvertString("\e[33m\e[32ma\e[34m\e[3"));
        Assert.True(QuarnLoggerDevice.MatchColor4Console("a\e[31m", 1, LogColor.RED));
        Assert.False(QuarnLoggerDevice.MatchColor4Console("a\e[31", 1, LogColor.RED));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(-1)]
    public void Refuses_a_slot_that_does_not_exist(int slot) => Assert.Equal(
        "Assert!", Assert.Throws<Exception>(() => log.GSetting.BindDevice(slot, new QuarnLoggerDevice(true))).Message);

    private sealed class LoudLog : LogMgr
    {
        /// <summary>
        /// The lambda puts a frame of a compiler-generated closure class between Shout and Error,
        /// and the trace has to skip that one as well. Later is not inlined, so the call really
        /// goes through the delegate.
        /// </summary>
        public void Shout(string text) => Later(() => Error((object)text))();

        [MethodImpl(MethodImplOptions.NoInlining)]
        private static Action Later(Action action) => action;
    }
}
