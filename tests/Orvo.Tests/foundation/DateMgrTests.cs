/*
 * Tests calendar arithmetic on Unix seconds for a fixed zone eight hours ahead of UTC. The shared
 * clock gets its seconds and milliseconds from delegates, so "now" is always the same Sunday
 * evening; a DateMgr built with null delegates reads the device's clock instead. Expected times
 * are mostly written as wall-clock text and turned into seconds by At, which itself relies on
 * GetTime of the class under test.
 */
using Orvo.Core;

namespace Orvo.Tests;

public class DateMgrTests
{
    private const int Zone = 8 * DateMgr.ONE_HOUR;

    /// <summary>2024-02-25 23:30:15 in the zone, a Sunday.</summary>
    private const int Sunday = 1708875015;

    /// <summary>
    /// The second delegate supplies seconds and the third milliseconds. The two are unrelated here,
    /// so a test can tell which one was read.
    /// </summary>
    private readonly DateMgr clock = new(Zone, () => Sunday, () => 7);

    [Fact]
    public void Numbers_days_and_weeks_from_the_epoch()
    {
        // 1970-01-01 was a Thursday, so week 0 starts on the Monday three days earlier: -3 * 86400
        // - 28800 = -288000. Local midnight comes 28800 seconds before midnight UTC, which puts
        // day 1 at 57600.
        Assert.Equal((-288000, -28800, 57600), (clock.WeekOffset, clock.GetDayStartTime(0), clock.GetLocalTimeByDay(1)));
        Assert.Equal((0, 1), (clock.GetLocalDay(57599), clock.GetLocalDay(57600)));
        Assert.Equal((0, 1), (clock.GetLocalWeek(316799), clock.GetLocalWeek(316800)));
        Assert.Equal(clock.GetWeekStartTime(), clock.GetLocalTimeByWeek(clock.GetLocalWeek()));
    }

    [Fact]
    public void Finds_the_same_starts_from_now_a_time_and_any_kind_of_date()
    {
        var starts = new[] { "02-25 23", "02-25 00", "02-19 00", "02-01 00", "01-01 00" }.Select(hour => At($"2024-{hour}:00"));
        // The first date is UTC and the second has no kind and is read as wall time in the zone;
        // both mean the same moment.
        DateTime[] dates = [DateTime.UnixEpoch.AddSeconds(Sunday), new(2024, 2, 25, 23, 30, 15), clock.GetDate()];

        Assert.Equal(starts, new[]
        {
            clock.GetHourStartTime(), clock.GetDayStartTime(), clock.GetWeekStartTime(),
            clock.GetMonthStartTime(), clock.GetYearStartTime(),
        });
        Assert.All(dates, date => Assert.Equal(starts, new[]
        {
            clock.GetHourStartTime(date), clock.GetDayStartTime(date), clock.GetWeekStartTime(date),
            clock.GetMonthStartTime(date), clock.GetYearStartTime(date),
        }));
        // Sunday counts as day 7, not 0, in line with weeks that start on Monday.
        Assert.All(dates, date => Assert.Equal((7, 23), (clock.GetDayOfWeek(date), clock.GetHourOfDay(date))));
        Assert.Equal(new DateTime(1970, 1, 1, 8, 0, 0), clock.GetHourStartDate(59));
    }

    /// <summary>
    /// A section is a day that starts at 05:00 here, so 23:00 and 04:59 the next morning share one
    /// although the date and, on a Monday, the week have changed. The last row has equal month and
    /// day numbers but different years, so months must be compared together with their year.
    /// </summary>
    [Theory]
    [InlineData("2024-02-25 00:00", "2024-02-25 23:59", "day week month year")]
    [InlineData("2024-02-25 23:00", "2024-02-26 04:59", "section month year")]
    [InlineData("2024-02-26 04:59", "2024-02-26 05:00", "day week month year")]
    [InlineData("2024-12-31 23:59", "2025-01-01 00:00", "section week")]
    [InlineData("2023-02-25 12:00", "2024-02-25 12:00", "")]
    public void Compares_by_the_zones_calendar(string first, string second, string shared)
    {
        var (a, b) = (At(first), At(second));
        (string Name, bool IsSame)[] periods =
        [
            ("section", clock.IsSameSectionByDay(a, b, 5 * DateMgr.ONE_HOUR)),
            ("day", clock.IsSameDay(a, b)),
            ("week", clock.IsSameWeek(a, b)),
            ("month", clock.IsSameMonth(a, b)),
            ("year", clock.IsSameYear(a, b)),
        ];

        Assert.Equal(shared, string.Join(' ', periods.Where(period => period.IsSame).Select(period => period.Name)));
    }

    [Fact]
    public void Converts_between_texts_dates_and_zones()
    {
        Assert.Equal("20240225 233015", clock.GetTimeDesc("yyyyMMdd HHmmss"));
        Assert.Equal(Sunday, clock.GetTodayTime(23, 30, 15));
        // An offset in the text overrides the zone: 16:30:15 at +01:00 is 15:30:15 UTC, or
        // 23:30:15 in the zone.
        Assert.Equal(Sunday, clock.GetTime("2024-02-25 16:30:15 +01:00", "yyyy-MM-dd HH:mm:ss zzz"));
        // Despite its name the method returns milliseconds.
        Assert.Equal(Sunday * 1000L + 250, clock.GetMicroSecond(clock.GetDate().AddMilliseconds(250)));
        Assert.Equal(13, clock.ConvertLocalZone(new DateMgr(Zone + 3600, null, null), new DateTime(2024, 1, 1, 12, 0, 0)).Hour);
        Assert.All([int.MinValue, int.MaxValue], time => Assert.Equal(time, clock.GetTime(clock.GetDate(time))));
    }

    /// <summary>
    /// The period runs from the start for the given length. In the last row start plus length
    /// exceeds int.MaxValue, so the end must be computed in a wider type.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(-10, 10, true)]
    [InlineData(-11, 10, false)]
    [InlineData(1, 10, false)]
    [InlineData(-1, int.MaxValue, true)] // the end lies beyond the range of a time
    public void A_period_includes_both_ends(int startFromNow, int length, bool during) =>
        Assert.Equal(during, clock.IsDuringPeriod(Sunday + startFromNow, length));

    [Fact]
    public void The_shift_moves_only_the_devices_clock()
    {
        const int Month = 30 * DateMgr.ONE_DAY;
        var device = new DateMgr(Zone, null, null);
        var changes = new List<(int, int)>();
        device.OnShiftTimeChanged += (previous, current) => changes.Add((previous, current));

        device.SetShiftTimeValue(Month);
        // Setting the same value again replaces the shift instead of adding to it, and the event
        // is still raised, with equal old and new values.
        device.SetShiftTimeValue(Month);
        clock.SetShiftTimeValue(Month);

        // The real clock moves between the two readings, so an hour of slack is allowed; a missing
        // or doubled shift would be off by thirty days.
        Assert.InRange(TickMgr.NowInSecs + Month, device.Now - 3600, device.Now + 3600);
        Assert.InRange(TickMgr.Now + Month * 1000L, device.GetMicroSecond() - 3600_000, device.GetMicroSecond() + 3600_000);
        Assert.Equal([(0, Month), (Month, Month)], changes);
        Assert.Equal((Sunday, 7), (clock.Now, clock.GetMicroSecond()));
    }

    private int At(string wallTime) => clock.GetTime(wallTime, "yyyy-MM-dd HH:mm");
}
