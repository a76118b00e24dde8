using System.Diagnostics;
using System.Globalization;

namespace Orvo.Core;

/// <summary>
/// The logging front end. Nothing is formatted or written until a device is bound to a setting. Any thread may log,
/// but settings are not synchronised: set them up first.
/// </summary>
public partial class LogMgr
{
    /// <summary>The logger that the whole framework writes to.</summary>
    [Bound]
    public static LogMgr Instance { get; set; } = new();

    /// <summary>The setting for messages without a type, and for types that have none of their own.</summary>
    [Bound]
    public LogSetting GSetting { get; } = new();

    /// <summary>Settings by simple type name. Each replaces the global setting entirely, devices included.</summary>
    public Dictionary<string, LogSetting> TypeSettings { get; } = [];

    /// <summary>Gives the type with this simple name its own setting, replacing an earlier one.</summary>
    public void RegisterSettingOfType(string type, LogSetting setting)
    {
        AssertX.CheckCondition(type != null && setting != null);
        TypeSettings[type] = setting;
    }

    /// <summary>Returns a type to the global setting; an unknown name is ignored.</summary>
    public void UnregisterSettingOfType(string type)
    {
        AssertX.CheckCondition(type != null);
        TypeSettings.Remove(type);
    }

    /// <summary>The type's own setting, or null when it has none.</summary>
    public LogSetting? GetRegisteredSettingOfType(string type)
    {
        AssertX.CheckCondition(type != null);
        return TypeSettings.GetValueOrDefault(type);
    }

    /// <summary>Hands an exception to the global devices, at level <see cref="LogLevel.ERROR"/>.</summary>
    [Bound]
    public void Exception(Exception log)
    {
        if (!IsLogNeedRecord(GSetting, LogLevel.ERROR))
            return;

        foreach (var device in GSetting.Devices)
            device?.LogException(GSetting, log);
    }

    /// <summary>Hands an exception to the devices of the type's setting, at level <see cref="LogLevel.ERROR"/>.</summary>
    [Bound]
    public void Exception(Type type, Exception log)
    {
        var setting = GetSettingOfType(type);
        if (!IsLogNeedRecord(setting, LogLevel.ERROR))
            return;

        foreach (var device in setting.Devices)
            device?.LogException(type.Name, setting, log);
    }

    private LogSetting GetSettingOfType(Type type) => GetRegisteredSettingOfType(type.Name) ?? GSetting;

    private static bool IsLogNeedRecord(LogSetting setting, LogLevel level) =>
        setting.IsEnabled && level >= setting.Level && Array.Exists(setting.Devices, device => device != null);

    // Numbers are written in the invariant culture, so that a line reads the same on every machine, the server's included.
    private static string TextOf(object? log) => log switch
    {
        null => "(null)",
        IFormattable value => value.ToString(null, CultureInfo.InvariantCulture),
        _ => log.ToString() ?? "",
    };

    private void LogFormat(LogLevel level, string? fmt, object?[] args)
    {
        if (IsLogNeedRecord(GSetting, level))
            Log(level, fmt == null ? null : string.Format(CultureInfo.InvariantCulture, fmt, args));
    }

    private void LogFormat(Type type, LogLevel level, string fmt, object?[] args)
    {
        if (IsLogNeedRecord(GetSettingOfType(type), level))
            Log(type, level, string.Format(CultureInfo.InvariantCulture, fmt, args));
    }

    private void Log(LogLevel level, object? log)
    {
        if (!IsLogNeedRecord(GSetting, level))
            return;

        var text = TextOf(log);
        if (level >= GSetting.MarkedLevel)
            text = $"{LogColor.RED}{text}{LogColor.NOR}\r\n{CallerTrace()}";
        foreach (var device in GSetting.Devices)
            device?.Log(GSetting, level, text);
    }

    /// <summary>
    /// The stack from the logger's caller on. Only this trace leaves the logger's own frames out, which differ from form to
    /// form; an exception that escapes the logger keeps them.
    /// </summary>
    private static StackTrace CallerTrace()
    {
        StackFrame[] frames = new StackTrace(fNeedFileInfo: true).GetFrames();
        int caller = Array.FindIndex(frames, frame => !IsLoggerCode(frame.GetMethod()?.DeclaringType));
        return new StackTrace(frames[Math.Max(caller, 0)..]);
    }

    // A logger that a script puts in place of this one is a subclass, and the closures and state machines that the
    // compiler makes for either are types nested in it.
    private static bool IsLoggerCode(Type? type)
    {
        for (; type is not null; type = type.DeclaringType)
        {
            if (type.IsAssignableTo(typeof(LogMgr)))
                return true;
        }
        return false;
    }

    private void Log(Type type, LogLevel level, object? log)
    {
        var setting = GetSettingOfType(type);
        if (!IsLogNeedRecord(setting, level))
            return;

        var text = TextOf(log);
        foreach (var device in setting.Devices)
            device?.Log(type.Name, setting, level, text);
    }
}
