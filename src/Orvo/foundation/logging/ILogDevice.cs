namespace Orvo.Core;

/// <summary>An output for log messages. It is called on whichever thread logs.</summary>
public abstract class ILogDevice(bool newLine)
{
    protected bool _IsInsertNewLine = newLine;

    /// <summary>A hint for devices that write to a stream: end each message with a line break.</summary>
    public virtual bool IsInsertNewLine
    {
        get => _IsInsertNewLine;
        set => _IsInsertNewLine = value;
    }

    /// <summary>Writes an exception logged on behalf of the type with this simple name.</summary>
    public abstract void LogException(string type, LogSetting setting, Exception e);

    /// <summary>Writes a message logged on behalf of the type with this simple name.</summary>
    public abstract void Log(string type, LogSetting setting, LogLevel level, string msg);

    /// <summary>Writes an exception logged without a type.</summary>
    public abstract void LogException(LogSetting setting, Exception e);

    /// <summary>Writes a message logged without a type; it may hold <see cref="LogColor"/> sequences.</summary>
    public abstract void Log(LogSetting setting, LogLevel level, string msg);
}
