using System.Globalization;

namespace Orvo.Core;

public partial class TimeDebugger
{
    /// <summary>The statistics of a group of calls, in milliseconds.</summary>
    public class StatInfo(string key)
    {
        public string key = key;
        public long max;
        public long times;
        public long total;

        /// <summary>The average call; 0 when there has been none.</summary>
        public double aver => times == 0 ? 0 : (double)total / times;

        /// <summary>The column heads for the lines that <see cref="ToString"/> gives.</summary>
        public static string GetTitle() => $"{"max",-10}{"total",-10}{"times",-10}{"aver",-10}{"key",-10}";

        public override string ToString() =>
            string.Create(CultureInfo.InvariantCulture, $"{max,-10}{total,-10}{times,-10}{aver,-10:f3}{key}");

        internal void Add(long elapsed)
        {
            max = Math.Max(max, elapsed);
            total += elapsed;
            times++;
        }

        internal void Add(StatInfo other)
        {
            max = Math.Max(max, other.max);
            total += other.total;
            times += other.times;
        }
    }
}
