namespace Orvo.Core;

/// <summary>The system's wall clock as Unix time.</summary>
public static class TickMgr
{
    /// <summary>Milliseconds from 0001-01-01 to 1970-01-01.</summary>
    public static readonly long EPOCH_MILLISECONDS = DateTime.UnixEpoch.Ticks / TimeSpan.TicksPerMillisecond;

    /// <summary>Unix time in milliseconds.</summary>
    public static long Now => DateTime.UtcNow.Ticks / TimeSpan.TicksPerMillisecond - EPOCH_MILLISECONDS;

    /// <summary>Unix time in seconds.</summary>
    public static int NowInSecs => (int)(Now / 1000);
}
