using System.Globalization;
using System.Text;

namespace Orvo.Core;

/// <summary>Adds up the time spent in named stretches of code. It is off at first, and for the main thread only.</summary>
public static class TimeProfiler
{
    private static readonly Dictionary<string, ProfileData> tMap = [];
    private static bool actFlag;

    /// <summary>Switches measuring on or off; what has been measured is kept.</summary>
    public static void SetActiveFlag(bool f) => actFlag = f;

    public static bool IsActive() => actFlag;

    /// <summary>Starts a measurement, dropping an open one of the same name.</summary>
    public static void BeginProfile(string name)
    {
        if (!actFlag)
            return;

        if (!tMap.TryGetValue(name, out var data))
            tMap[name] = data = new ProfileData();
        data.timer.Start();
    }

    /// <summary>Ends a measurement; a name that was never begun throws.</summary>
    public static void EndProfile(string name)
    {
        if (!actFlag)
            return;

        var data = tMap[name];
        var elapsed = (float)data.timer.TasteTime;
        data.timer.Stop();
        data.time += elapsed;
        data.count++;
        data.worstTime = Math.Max(data.worstTime, elapsed);
    }

    /// <summary>Switches off, writes the report to a file and returns it. The figures are cleared only once written.</summary>
    public static string LogProfileResult(string fileName) => Finish(report =>
    {
        StagedFile.WriteAllBytes(fileName, Encoding.UTF8.GetBytes(report));
        LogMgr.Instance.Debug("finish profile!");
    });

    /// <summary>Switches off, writes the report to standard output, clears the figures and returns the report.</summary>
    public static string LogToConsole() => Finish(Console.WriteLine);

    private static string Finish(Action<string> write)
    {
        var lines = new StringBuilder("time profile\n");
        foreach (var (name, data) in tMap)
        {
            lines.Append(
                CultureInfo.InvariantCulture,
                $"name: {name}, count: {data.count}, time: {data.time}, worstTime: {data.worstTime}\n");
        }

        var report = lines.ToString();
        actFlag = false;
        write(report);
        tMap.Clear();
        return report;
    }
}
