using System.Globalization;

namespace Orvo.Core;

/// <summary>
/// A clock with a fixed time zone. A <i>time</i> is whole seconds since 1970-01-01 UTC. A date of the UTC kind is taken
/// as UTC; a date of any other kind is wall time in this clock's zone.
/// </summary>
public partial class DateMgr
{
    public const int ONE_SEC = 1;
    public const int ONE_MIN = 60;
    public const int ONE_HOUR = 60 * ONE_MIN;
    public const int ONE_DAY = 24 * ONE_HOUR;
    public const int ONE_WEEK = 7 * ONE_DAY;

    /// <summary>Seconds from 0001-01-01 to 1970-01-01.</summary>
    public static readonly long EPOCH_SECONDS = DateTime.UnixEpoch.Ticks / TimeSpan.TicksPerSecond;

    /// <summary>Milliseconds, despite the name, from 0001-01-01 to 1970-01-01.</summary>
    public static readonly long EPOCH_MICRO_SECONDS = EPOCH_SECONDS * 1000;

    private readonly Func<int>? getTimeCallback;
    private readonly Func<long>? getMicroSecondCallback;

    /// <summary>A clock <paramref name="zoneOffset"/> seconds east of UTC; a null callback means the device's clock.</summary>
    [Bound]
    public DateMgr(int zoneOffset, Func<int>? timeCallback, Func<long>? microSecondCallback)
    {
        ZoneOffset = zoneOffset;
        WeekOffset = GetWeekStartTime(0);
        getTimeCallback = timeCallback;
        getMicroSecondCallback = microSecondCallback;
    }

    /// <summary>Receives the old and the new shift, in seconds.</summary>
    public delegate void ShiftTimeChangedCallback(int previous, int current);

    /// <summary>Raised by every <see cref="SetShiftTimeValue"/>, even one that changes nothing.</summary>
    public event ShiftTimeChangedCallback? OnShiftTimeChanged;

    /// <summary>The device's clock, with the offset that its zone had at first use.</summary>
    [Bound]
    public static DateMgr Local { get; set; } = new((int)DateTimeOffset.Now.Offset.TotalSeconds, null, null);

    /// <summary>The game's clock: <see cref="Local"/> until a module installs one with the server's zone and time.</summary>
    [Bound]
    public static DateMgr Game { get; set; } = Local;

    /// <summary>Wall time minus UTC, in seconds.</summary>
    public int ZoneOffset { get; }

    /// <summary>Wall time minus UTC, in milliseconds.</summary>
    public int ZoneOffsetMS => ZoneOffset * 1000;

    /// <summary>The time at which week 0 begins: the Monday midnight before time 0.</summary>
    public int WeekOffset { get; }

    /// <summary>Seconds added to readings of the device's clock; readings from a callback are not shifted.</summary>
    public int ShiftTimeValue { get; private set; }

    /// <summary>The current time.</summary>
    [Bound]
    public int Now => GetTime();

    /// <summary>The game clock's wall time as the device's.</summary>
    public static DateTime FromGameToLocal(DateTime time) => Game.ConvertLocalZone(Local, time);

    /// <summary>The device's wall time as the game clock's.</summary>
    public static DateTime FromLocalToGame(DateTime time) => Local.ConvertLocalZone(Game, time);

    /// <summary>The time itself, which is the same in every zone.</summary>
    public static int FromGameToLocal(int time) => time;

    /// <summary>The time itself, which is the same in every zone.</summary>
    public static int FromLocalToGame(int time) => time;

    /// <summary>Sets <see cref="ShiftTimeValue"/> and raises <see cref="OnShiftTimeChanged"/>.</summary>
    public void SetShiftTimeValue(int value)
    {
        var previous = ShiftTimeValue;
        ShiftTimeValue = value;
        OnShiftTimeChanged?.Invoke(previous, value);
    }

    /// <summary>The current Unix time in milliseconds, despite the name.</summary>
    [Bound]
    public virtual long GetMicroSecond() =>
        getMicroSecondCallback?.Invoke() ?? GetMicroSecond(DateTime.UtcNow) + ShiftTimeValue * 1000L;

    /// <summary>A date's Unix time in milliseconds, despite the name.</summary>
    public virtual long GetMicroSecond(DateTime date) =>
        date.Ticks / TimeSpan.TicksPerMillisecond - EPOCH_MICRO_SECONDS - (date.Kind == DateTimeKind.Utc ? 0 : ZoneOffsetMS);

    /// <summary>The current time; every operation that concerns "now" reads it here.</summary>
    [Bound]
    public virtual int GetTime() => getTimeCallback?.Invoke() ?? GetTime(DateTime.UtcNow) + ShiftTimeValue;

    /// <summary>A date's time, which wraps for dates outside 1901 to 2038.</summary>
    public int GetTime(DateTime date) =>
        (int)(date.Ticks / TimeSpan.TicksPerSecond - EPOCH_SECONDS - (date.Kind == DateTimeKind.Utc ? 0 : ZoneOffset));

    /// <summary>Parses a date exactly, in the invariant culture. A text that names no zone is this zone's wall time.</summary>
    [Bound]
    public int GetTime(string timeDesc, string format) =>
        // Left to itself the parser moves a zoned text into the device's zone, which need not be this clock's.
        GetTime(DateTime.ParseExact(timeDesc, format, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal));

    /// <summary>The current wall time.</summary>
    public DateTime GetDate() => GetDate(GetTime());

    /// <summary>A time's wall time, as a date of the local kind.</summary>
    [Bound]
    public DateTime GetDate(int time) => new((time + EPOCH_SECONDS + ZoneOffset) * TimeSpan.TicksPerSecond, DateTimeKind.Local);

    /// <summary>A date's wall time. A UTC date is moved by the zone's offset, yet keeps its kind.</summary>
    public DateTime GetDate(DateTime dt) => dt.Kind == DateTimeKind.Utc ? dt.AddSeconds(ZoneOffset) : dt;

    /// <summary>The wall time of a text parsed by <see cref="GetTime(string, string)"/>.</summary>
    public DateTime GetDate(string timeDesc, string format) => GetDate(GetTime(timeDesc, format));

    /// <summary>The current wall time, formatted in the current culture.</summary>
    [Bound]
    public string GetTimeDesc(string format) => GetDate().ToString(format);

    /// <summary>A time's wall time, formatted in the current culture.</summary>
    [Bound]
    public string GetTimeDesc(int time, string format) => GetDate(time).ToString(format);

    /// <summary>A date's wall time, formatted in the current culture.</summary>
    public string GetTimeDesc(DateTime time, string format) => GetDate(time).ToString(format);

    /// <summary>The same moment as wall time in the target's zone.</summary>
    public DateTime ConvertLocalZone(DateMgr target, DateTime dt) => target.GetDate(GetTime(dt));

    /// <summary>The time itself, which is the same in every zone.</summary>
    public int ConvertLocalZone(DateMgr target, int time) => time;
}
