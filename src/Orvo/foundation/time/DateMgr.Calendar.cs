namespace Orvo.Core;

// Where a moment stands in this zone's calendar. Weeks begin on Monday.
public partial class DateMgr
{
    /// <summary>The time at which the current hour began.</summary>
    public int GetHourStartTime() => GetHourStartTime(GetTime());

    /// <summary>The time at which a time's hour begins.</summary>
    public int GetHourStartTime(int time) => GetHourStartTime(GetDate(time));

    /// <summary>The time at which a date's hour begins.</summary>
    public int GetHourStartTime(DateTime time) => TimeOfWall(GetHourStartDate(time));

    /// <summary>The wall time at which the current hour began.</summary>
    public DateTime GetHourStartDate() => GetHourStartDate(GetTime());

    /// <summary>The wall time at which a time's hour begins.</summary>
    public DateTime GetHourStartDate(int time) => GetHourStartDate(GetDate(time));

    /// <summary>The wall time at which a date's hour begins.</summary>
    public DateTime GetHourStartDate(DateTime time) => HourStart(GetDate(time));

    /// <summary>The time at which the current day began.</summary>
    public int GetDayStartTime() => GetDayStartTime(GetTime());

    /// <summary>The time at which a time's day begins.</summary>
    public int GetDayStartTime(int time) => GetDayStartTime(GetDate(time));

    /// <summary>The time at which a date's day begins.</summary>
    public int GetDayStartTime(DateTime time) => TimeOfWall(GetDayStartDate(time));

    /// <summary>The wall time at which the current day began.</summary>
    public DateTime GetDayStartDate() => GetDayStartDate(GetTime());

    /// <summary>The wall time at which a time's day begins.</summary>
    public DateTime GetDayStartDate(int time) => GetDayStartDate(GetDate(time));

    /// <summary>The wall time at which a date's day begins.</summary>
    public DateTime GetDayStartDate(DateTime time) => DayStart(GetDate(time));

    /// <summary>The time at which the current week began.</summary>
    public int GetWeekStartTime() => GetWeekStartTime(GetTime());

    /// <summary>The time at which a time's week begins.</summary>
    public int GetWeekStartTime(int time) => GetWeekStartTime(GetDate(time));

    /// <summary>The time at which a date's week begins.</summary>
    public int GetWeekStartTime(DateTime time) => TimeOfWall(GetWeekStartDate(time));

    /// <summary>The wall time at which the current week began.</summary>
    public DateTime GetWeekStartDate() => GetWeekStartDate(GetTime());

    /// <summary>The wall time at which a time's week begins.</summary>
    public DateTime GetWeekStartDate(int time) => GetWeekStartDate(GetDate(time));

    /// <summary>The wall time at which a date's week begins.</summary>
    public DateTime GetWeekStartDate(DateTime time) => WeekStart(GetDate(time));

    /// <summary>The time at which the current month began.</summary>
    public int GetMonthStartTime() => GetMonthStartTime(GetTime());

    /// <summary>The time at which a time's month begins.</summary>
    public int GetMonthStartTime(int time) => GetMonthStartTime(GetDate(time));

    /// <summary>The time at which a date's month begins.</summary>
    public int GetMonthStartTime(DateTime time) => TimeOfWall(GetMonthStartDate(time));

    /// <summary>The wall time at which the current month began.</summary>
    public DateTime GetMonthStartDate() => GetMonthStartDate(GetTime());

    /// <summary>The wall time at which a time's month begins.</summary>
    public DateTime GetMonthStartDate(int time) => GetMonthStartDate(GetDate(time));

    /// <summary>The wall time at which a date's month begins.</summary>
    public DateTime GetMonthStartDate(DateTime time) => MonthStart(GetDate(time));

    /// <summary>The time at which the current year began.</summary>
    public int GetYearStartTime() => GetYearStartTime(GetTime());

    /// <summary>The time at which a time's year begins.</summary>
    public int GetYearStartTime(int time) => GetYearStartTime(GetDate(time));

    /// <summary>The time at which a date's year begins.</summary>
    public int GetYearStartTime(DateTime time) => TimeOfWall(GetYearStartDate(time));

    /// <summary>The wall time at which the current year began.</summary>
    public DateTime GetYearStartDate() => GetYearStartDate(GetTime());

    /// <summary>The wall time at which a time's year begins.</summary>
    public DateTime GetYearStartDate(int time) => GetYearStartDate(GetDate(time));

    /// <summary>The wall time at which a date's year begins.</summary>
    public DateTime GetYearStartDate(DateTime time) => YearStart(GetDate(time));

    /// <summary>Today's day of the week: Monday is 1, Sunday 7.</summary>
    public int GetDayOfWeek() => GetDayOfWeek(GetTime());

    /// <summary>A time's day of the week: Monday is 1, Sunday 7.</summary>
    public int GetDayOfWeek(int time) => GetDayOfWeek(GetDate(time));

    /// <summary>A date's day of the week: Monday is 1, Sunday 7.</summary>
    public int GetDayOfWeek(DateTime _dt) => DaysSinceMonday(GetDate(_dt)) + 1;

    /// <summary>The current hour of wall time, 0 to 23.</summary>
    public int GetHourOfDay() => GetHourOfDay(GetTime());

    /// <summary>A time's hour of wall time, 0 to 23.</summary>
    public int GetHourOfDay(int time) => GetDate(time).Hour;

    /// <summary>A date's hour of wall time, 0 to 23.</summary>
    public int GetHourOfDay(DateTime time) => GetDate(time).Hour;

    private static DateTime HourStart(DateTime wall) => new(wall.Year, wall.Month, wall.Day, wall.Hour, 0, 0);

    private static DateTime DayStart(DateTime wall) => new(wall.Year, wall.Month, wall.Day);

    private static DateTime WeekStart(DateTime wall) => wall.Date.AddDays(-DaysSinceMonday(wall));

    private static DateTime MonthStart(DateTime wall) => new(wall.Year, wall.Month, 1);

    private static DateTime YearStart(DateTime wall) => new(wall.Year, 1, 1);

    private static int DaysSinceMonday(DateTime wall) => ((int)wall.DayOfWeek + 6) % 7;

    // Wall time that was derived from a UTC date may still be marked as UTC.
    private int TimeOfWall(DateTime wall) => GetTime(DateTime.SpecifyKind(wall, DateTimeKind.Unspecified));
}
