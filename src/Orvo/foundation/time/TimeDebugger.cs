using System.Reflection;

namespace Orvo.Core;

/// <summary>Times one call at a time, warns of those that take <paramref name="threshold"/> ms, and keeps statistics.</summary>
public partial class TimeDebugger(string name, long threshold, bool isEnable)
{
    private const long NotStarted = -1;
    private const int DefaultTop = 10;

    private readonly StatInfo statInfo = new("g");
    private readonly Dictionary<string, StatInfo> details = [];
    private long start = NotStarted;

    /// <summary>Whether statistics are also kept for each method, for the detail reports.</summary>
    public bool isDetailEnable;

    /// <summary>A new watch that holds the statistics of all the given ones.</summary>
    public static TimeDebugger Merge(TimeDebugger[] tds)
    {
        var merged = new TimeDebugger("tmp", 1000000, isEnable: true);
        foreach (var watch in tds)
        {
            merged.statInfo.Add(watch.statInfo);
            foreach (var (key, detail) in watch.details)
                merged.DetailOf(key).Add(detail);
        }
        return merged;
    }

    /// <summary>Opens a measurement, dropping one that is still open.</summary>
    public void Begin()
    {
        if (isEnable)
            start = TickMgr.Now;
    }

    /// <summary>Closes the open measurement, if any, and books it to the method.</summary>
    public void End(MethodBase method)
    {
        if (start == NotStarted)
            return;

        var elapsed = TickMgr.Now - start;
        start = NotStarted;

        // The wall clock may have been set back meanwhile.
        if (elapsed >= 0)
            Record(method, elapsed);
    }

    /// <summary>The overall statistics under a title line.</summary>
    public string GetSimpleDesc() => $"{StatInfo.GetTitle()}\n{statInfo}";

    /// <summary>The methods with the longest average call; ten of them when <paramref name="top"/> is not positive.</summary>
    public string GetDetailDescByAver(int top) => DescribeTop(top, detail => detail.aver);

    /// <summary>The methods called most often; ten of them when <paramref name="top"/> is not positive.</summary>
    public string GetDetailDescByTimes(int top) => DescribeTop(top, detail => detail.times);

    /// <summary>The methods with the most time in all; ten of them when <paramref name="top"/> is not positive.</summary>
    public string GetDetailDescByTotal(int top) => DescribeTop(top, detail => detail.total);

    /// <summary>The methods with the longest single call; ten of them when <paramref name="top"/> is not positive.</summary>
    public string GetDetailDescByMax(int top) => DescribeTop(top, detail => detail.max);

    internal void Record(MethodBase method, long elapsed)
    {
        statInfo.Add(elapsed);
        if (elapsed >= threshold)
        {
            LogMgr.Instance.Warning(
                "[TimeDebugger:{0}]The Execution time is too long(methodName:{1}, spend:{2}).", name, KeyOf(method), elapsed);
        }
        if (isDetailEnable)
            DetailOf(KeyOf(method)).Add(elapsed);
    }

    private static string KeyOf(MethodBase method) => $"{method.DeclaringType?.Name}.{method.Name}";

    private StatInfo DetailOf(string key)
    {
        if (!details.TryGetValue(key, out var detail))
            details[key] = detail = new StatInfo(key);
        return detail;
    }

    private string DescribeTop(int top, Func<StatInfo, double> measure)
    {
        var lines = details.Values.OrderByDescending(measure).Take(top > 0 ? top : DefaultTop).Select(detail => $"{detail}\n");
        return $"{StatInfo.GetTitle()}\n{string.Concat(lines)}";
    }
}
