namespace Orvo.Core;

/// <summary>One log channel: a level filter and two device slots. Set it up before other threads log.</summary>
public class LogSetting
{
    public const int MAX_DEVICE = 2;

    /// <summary>The device slots, written to in order; an empty slot is null.</summary>
    public ILogDevice?[] Devices { get; } = new ILogDevice?[MAX_DEVICE];

    /// <summary>The lowest level that is written.</summary>
    [Bound]
    public LogLevel Level { get; set; } = LogLevel.INFO;

    /// <summary>When false nothing is written, exceptions included.</summary>
    public bool IsEnabled { get; set; } = true;

    /// <summary>From this level on, messages logged without a type are coloured red and followed by a stack trace.</summary>
    public LogLevel MarkedLevel { get; set; } = LogLevel.ERROR;

    /// <summary>Puts a device into slot 0 or 1, replacing the one that was there.</summary>
    [Bound]
    public void BindDevice(int index, ILogDevice device)
    {
        AssertX.CheckCondition((uint)index < MAX_DEVICE && device != null);
        Devices[index] = device;
    }

    /// <summary>Empties slot 0 or 1.</summary>
    public void UnbindDevice(int index)
    {
        AssertX.CheckCondition((uint)index < MAX_DEVICE);
        Devices[index] = null;
    }
}
