namespace Orvo.Core;

/// <summary>What <see cref="TimeProfiler"/> has measured under one name.</summary>
public class ProfileData
{
    public readonly QueryPerformance timer = new();

    /// <summary>The longest measurement in milliseconds; -1 before the first.</summary>
    public float worstTime = -1;

    /// <summary>The sum of the measurements, in milliseconds.</summary>
    public float time;

    public int count;
}
