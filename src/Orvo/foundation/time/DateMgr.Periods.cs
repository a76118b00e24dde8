namespace Orvo.Core;

// Numbering and comparing days, weeks, months and years.
public partial class DateMgr
{
    /// <summary>Today's number, counted in this zone from 1970-01-01.</summary>
    public int GetLocalDay() => GetLocalDay(GetTime());

    /// <summary>The number of a time's day, counted in this zone from 1970-01-01 and rounded toward zero.</summary>
    public int GetLocalDay(int time) => (int)(((long)time + ZoneOffset) / ONE_DAY);

    /// <inheritdoc cref="GetLocalDay(int)"/>
    public int GetLocalDay(DateTime dt) => GetLocalDay(GetTime(dt));

    /// <summary>The time at which the day with this number begins.</summary>
    public int GetLocalTimeByDay(int days) => days * ONE_DAY - ZoneOffset;

    /// <summary>This week's number, counted from <see cref="WeekOffset"/>.</summary>
    public int GetLocalWeek() => GetLocalWeek(GetTime());

    /// <summary>The number of a time's week, counted from <see cref="WeekOffset"/>.</summary>
    public int GetLocalWeek(int time) => (int)(((long)GetWeekStartTime(time) - WeekOffset) / ONE_WEEK);

    /// <inheritdoc cref="GetLocalWeek(int)"/>
    public int GetLocalWeek(DateTime dt) => GetLocalWeek(GetTime(dt));

    /// <summary>The time at which the week with this number begins.</summary>
    public int GetLocalTimeByWeek(int weeks) => WeekOffset + weeks * ONE_WEEK;

    /// <summary>Whether both fall on one calendar day of this zone.</summary>
    [Bound]
    public bool IsSameDay(int t1, int t2) => GetDayStartDate(t1) == GetDayStartDate(t2);

    /// <inheritdoc cref="IsSameDay(int, int)"/>
    public bool IsSameDay(DateTime t1, DateTime t2) => IsSameDay(GetTime(t1), GetTime(t2));

    /// <summary>Whether both fall in one week, Monday to Sunday, of this zone.</summary>
    public bool IsSameWeek(int t1, int t2) => GetWeekStartDate(t1) == GetWeekStartDate(t2);

    /// <inheritdoc cref="IsSameWeek(int, int)"/>
    public bool IsSameWeek(DateTime t1, DateTime t2) => IsSameWeek(GetTime(t1), GetTime(t2));

    /// <summary>Whether both fall in one month of one year in this zone.</summary>
    public bool IsSameMonth(int t1, int t2) => GetMonthStartDate(t1) == GetMonthStartDate(t2);

    /// <inheritdoc cref="IsSameMonth(int, int)"/>
    public bool IsSameMonth(DateTime t1, DateTime t2) => IsSameMonth(GetTime(t1), GetTime(t2));

    /// <summary>Whether both fall in one calendar year of this zone.</summary>
    public bool IsSameYear(int t1, int t2) => GetYearStartDate(t1) == GetYearStartDate(t2);

    /// <inheritdoc cref="IsSameYear(int, int)"/>
    public bool IsSameYear(DateTime t1, DateTime t2) => IsSameYear(GetTime(t1), GetTime(t2));

    /// <summary>Whether both fall on one day, where days begin <paramref name="boundary"/> seconds after midnight.</summary>
    public bool IsSameSectionByDay(int t1, int t2, int boundary) => IsSameDay(t1 - boundary, t2 - boundary);

    /// <inheritdoc cref="IsSameSectionByDay(int, int, int)"/>
    public bool IsSameSectionByDay(DateTime t1, DateTime t2, int boundary) =>
        IsSameSectionByDay(GetTime(t1), GetTime(t2), boundary);

    /// <summary>The time at which this zone's clocks show the given reading today.</summary>
    [Bound]
    public int GetTodayTime(int hour, int minute, int second)
    {
        var today = GetDate();
        return GetTime(new DateTime(today.Year, today.Month, today.Day, hour, minute, second));
    }

    /// <summary>Whether now lies within <paramref name="period"/> seconds from the start, both ends included.</summary>
    [Bound]
    public bool IsDuringPeriod(int start, int period)
    {
        var now = GetTime();
        return start <= now && now <= (long)start + period;
    }
}
