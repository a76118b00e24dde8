using System.Globalization;
using Orvo.Core;
using Orvo.Engine;

/// <summary>Schedules notifications on the device. Main thread only.</summary>
public static class LocalPush
{
    private static IPluginClass android => PlatformServices.Plugins?.Find(IPluginBridge.LocalPushClass)
        ?? throw new InvalidOperationException($"This host has no plug-in class {IPluginBridge.LocalPushClass}.");

    /// <summary>Does nothing: the plug-in needs no setting up.</summary>
    public static void Init()
    {
    }

    /// <summary>Schedules a notification for a time in Unix seconds. A failure of the plug-in is logged, not thrown.</summary>
    [Bound]
    public static void Create(string msg, int time, _CalendarUnit interval)
    {
        var seconds = ConvertCalendarUnit(interval);
        var date = DateMgr.Local.GetDate(time).ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        LogMgr.Instance.Info("Create localPush(msg:{0},time:{1},interval={2}, interval={3})", msg, date, interval, seconds);
        try
        {
            android.Call("Create", "", App.Settings.Title, msg, time * 1000L, seconds * 1000L);
        }
        catch (Exception exception)
        {
            LogMgr.Instance.Warning(exception);
        }
    }

    /// <summary>Withdraws every scheduled notification.</summary>
    [Bound]
    public static void CancelAll()
    {
        LogMgr.Instance.Info("Cancel All LocalPush");
        android.Call("CancelAll");
    }

    /// <summary>The period in seconds, 0 for no repeat; throws for a unit of no fixed length, such as a month.</summary>
    public static int ConvertCalendarUnit(_CalendarUnit interval) => interval switch
    {
        0 => 0,
        _CalendarUnit.Second => 1,
        _CalendarUnit.Minute => 60,
        _CalendarUnit.Hour => 3600,
        _CalendarUnit.Day => 86400,
        _CalendarUnit.Week => 604800,
        _ => throw new ArgumentException($"{interval} 无法转换成周期性的固定时间，请上层自行拆解成多个周期性的时间解决。"),
    };
}
