using System.Text;
using Orvo.Engine;

namespace Orvo.Core;

/// <summary>Writes log messages to the engine console, with colour sequences turned into its colour tags.</summary>
[method: Bound]
public class QuarnLoggerDevice(bool newLine) : ILogDevice(newLine)
{
    private static readonly (string Sequence, string Tag)[] ColorTags =
    [
        (LogColor.RED, "<color=red>"),
        (LogColor.GREEN, "<color=green>"),
        (LogColor.BLUE, "<color=blue>"),
        (LogColor.NOR, "</color>"),
    ];

    public override void LogException(string type, LogSetting setting, Exception e) => _LogException(e);

    public override void Log(string type, LogSetting setting, LogLevel level, string msg) =>
        Write(level, $"[{type}]{ConvertString(msg)}");

    public override void LogException(LogSetting setting, Exception e) => _LogException(e);

    public override void Log(LogSetting setting, LogLevel level, string msg) => Write(level, ConvertString(msg));

    /// <summary>Replaces the <see cref="LogColor"/> sequences by colour tags and leaves any other sequence as it is.</summary>
    public static string ConvertString(string x)
    {
        foreach (var (sequence, tag) in ColorTags)
            x = x.Replace(sequence, tag);
        return x;
    }

    /// <summary>Whether <paramref name="log"/> holds the whole of <paramref name="color"/> at the offset.</summary>
    public static bool MatchColor4Console(string log, int offset, string color) =>
        offset <= log.Length && log.AsSpan(offset).StartsWith(color);

    private static void Write(LogLevel level, string text)
    {
        if (level is LogLevel.DEBUG or LogLevel.INFO)
            EngineConsole.Info(text);
        else if (level is LogLevel.WARNING)
            EngineConsole.Warning(text);
        else
            EngineConsole.Error(text);
    }

    /// <summary>An exception from script code may carry the script's own view of the failure in its data.</summary>
    private static void _LogException(Exception e)
    {
        var thisInfo = (string?)e.Data["ThisInfo"];
        var stackTrace = (string?)e.Data["StackTrace"];
        var localInfo = (string?)e.Data["LocalInfo"];
        if (stackTrace == null)
        {
            EngineConsole.Error(e);
            return;
        }

        var text = new StringBuilder().AppendLine(e.Message);
        if (!string.IsNullOrEmpty(thisInfo))
            text.AppendLine("this:").AppendLine(thisInfo);
        text.AppendLine("Local Variables:").AppendLine(localInfo).AppendLine(stackTrace);
        if (e.InnerException != null)
            text.AppendLine(e.InnerException.ToString());
        EngineConsole.Error(text.ToString());
    }
}
