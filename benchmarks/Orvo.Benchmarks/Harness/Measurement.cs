namespace Orvo.Benchmarks;

/// <param name="Ratio">Our time over the yardstick's.</param>
/// <param name="IsSound">Whether both sides came to the same result.</param>
internal sealed record Measurement(Cost Ours, Cost? Yardstick, double? Ratio, bool IsSound);
