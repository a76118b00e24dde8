/*
 * Swaps LogMgr.Instance for a manager whose device 0 is this object, so that what code logs
 * through the shared instance ends up in one queue, exceptions among the messages in order of
 * arrival. Dispose puts the earlier manager back, so captures that overlap must be disposed in
 * reverse order of creation.
 */
using System.Collections.Concurrent;
using Orvo.Core;

namespace Orvo.Tests;

/// <summary>Replaces the process's log until disposed, and keeps every line. An exception is kept as its message.</summary>
internal sealed class CapturedLog : ILogDevice, IDisposable
{
    /// <summary>
    /// A field initializer runs before the constructor's body, so this still sees the manager that
    /// is about to be replaced.
    /// </summary>
    private readonly LogMgr replaced = LogMgr.Instance;
    private readonly ConcurrentQueue<(LogLevel Level, string Text)> entries = new();

    public CapturedLog()
        : base(newLine: false)
    {
        var log = new LogMgr { GSetting = { Level = LogLevel.ALL, MarkedLevel = LogLevel.OFF } };
        log.GSetting.BindDevice(0, this);
        LogMgr.Instance = log;
    }

    /// <summary>
    /// A snapshot: lines logged later do not appear in an array already taken.
    /// </summary>
    public (LogLevel Level, string Text)[] Entries => [.. entries];

    public string[] Lines => [.. entries.Select(entry => entry.Text)];

    public string Text => string.Join('\n', Lines);

    public override void Log(LogSetting setting, LogLevel level, string msg) => entries.Enqueue((level, msg));

    public override void Log(string type, LogSetting setting, LogLevel level, string msg) => entries.Enqueue((level, msg));

    public override void LogException(LogSetting setting, Exception e) => Log(setting, LogLevel.ERROR, e.Message);

    public override void LogException(string type, LogSetting setting, Exception e) => Log(setting, LogLevel.ERROR, e.Message);

    public void Dispose() => LogMgr.Instance = replaced;
}
