using System.Runtime.CompilerServices;

namespace Orvo.Core;

// The object forms take priority so that a lone string is logged as it is: read as a format, any brace in it would throw.
public partial class LogMgr
{
    /// <summary>Logs a value's text as a debug message.</summary>
    [Bound, OverloadResolutionPriority(1)]
    public void Debug(object? log) => Log(LogLevel.DEBUG, log);

    /// <summary>Formats and logs a debug message.</summary>
    [Bound]
    public void Debug(string? fmt, params object?[] args) => LogFormat(LogLevel.DEBUG, fmt, args);

    /// <summary>Logs a value's text as a debug message, through the type's setting.</summary>
    [OverloadResolutionPriority(1)]
    public void Debug(Type type, object? log) => Log(type, LogLevel.DEBUG, log);

    /// <summary>Formats and logs a debug message, through the type's setting.</summary>
    [Bound]
    public void Debug(Type type, string fmt, params object?[] args) => LogFormat(type, LogLevel.DEBUG, fmt, args);

    /// <summary>Logs a value's text as a notice.</summary>
    [OverloadResolutionPriority(1)]
    public void Info(object? log) => Log(LogLevel.INFO, log);

    /// <summary>Formats and logs a notice.</summary>
    [Bound]
    public void Info(string? fmt, params object?[] args) => LogFormat(LogLevel.INFO, fmt, args);

    /// <summary>Logs a value's text as a notice, through the type's setting.</summary>
    [OverloadResolutionPriority(1)]
    public void Info(Type type, object? log) => Log(type, LogLevel.INFO, log);

    /// <summary>Formats and logs a notice, through the type's setting.</summary>
    public void Info(Type type, string fmt, params object?[] args) => LogFormat(type, LogLevel.INFO, fmt, args);

    /// <summary>Logs a value's text as a warning.</summary>
    [OverloadResolutionPriority(1)]
    public void Warning(object? log) => Log(LogLevel.WARNING, log);

    /// <summary>Formats and logs a warning.</summary>
    [Bound]
    public void Warning(string? fmt, params object?[] args) => LogFormat(LogLevel.WARNING, fmt, args);

    /// <summary>Logs a value's text as a warning, through the type's setting.</summary>
    [OverloadResolutionPriority(1)]
    public void Warning(Type type, object? log) => Log(type, LogLevel.WARNING, log);

    /// <summary>Formats and logs a warning, through the type's setting.</summary>
    public void Warning(Type type, string fmt, params object?[] args) => LogFormat(type, LogLevel.WARNING, fmt, args);

    /// <summary>Logs a value's text as an error.</summary>
    [Bound, OverloadResolutionPriority(1)]
    public void Error(object? log) => Log(LogLevel.ERROR, log);

    /// <summary>Formats and logs an error.</summary>
    [Bound]
    public void Error(string? fmt, params object?[] args) => LogFormat(LogLevel.ERROR, fmt, args);

    /// <summary>Logs a value's text as an error, through the type's setting.</summary>
    [OverloadResolutionPriority(1)]
    public void Error(Type type, object? log) => Log(type, LogLevel.ERROR, log);

    /// <summary>Formats and logs an error, through the type's setting.</summary>
    public void Error(Type type, string fmt, params object?[] args) => LogFormat(type, LogLevel.ERROR, fmt, args);
}
