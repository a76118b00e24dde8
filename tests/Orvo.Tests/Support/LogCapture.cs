/*
 * Installs itself as device 0 of a new LogMgr and makes that the shared instance until Dispose
 * restores the one before. Messages and exceptions go to separate queues, so their order relative
 * to each other is lost, but an exception stays whole for a test to inspect.
 */
using System.Collections.Concurrent;
using Orvo.Core;

namespace Orvo.Tests;

/// <summary>Stands in for the shared logger until it is disposed, and keeps what any thread logs, at every level.</summary>
internal sealed class LogCapture : ILogDevice, IDisposable
{
    /// <summary>
    /// Read by the field initializer, hence before the constructor overwrites the instance.
    /// </summary>
    private readonly LogMgr previous = LogMgr.Instance;

    public LogCapture() : base(newLine: false)
    {
        LogMgr.Instance = new LogMgr { GSetting = { Level = LogLevel.ALL, MarkedLevel = LogLevel.OFF } };
        LogMgr.Instance.GSetting.BindDevice(0, this);
    }

    public ConcurrentQueue<(LogLevel Level, string Text)> Messages { get; } = [];

    public ConcurrentQueue<Exception> Exceptions { get; } = [];

    public override void Log(LogSetting setting, LogLevel level, string msg) => Messages.Enqueue((level, msg));

    public override void Log(string type, LogSetting setting, LogLevel level, string msg) => Log(setting, level, msg);

    public override void LogException(LogSetting setting, Exception e) => Exceptions.Enqueue(e);

    public override void LogException(string type, LogSetting setting, Exception e) => LogException(setting, e);

    public void Dispose() => LogMgr.Instance = previous;
}
