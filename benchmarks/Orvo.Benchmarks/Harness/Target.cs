namespace Orvo.Benchmarks;

/// <summary>What a row must achieve; a bound that is null does not apply.</summary>
/// <param name="MostBytes">Of our side's piece of work.</param>
internal sealed record Target(
    double? MostTime = null, double? LeastRate = null, bool NoAllocation = false, double? MostBytes = null)
{
    public bool IsMetBy(Measurement measured) =>
        !(measured.Ratio > MostTime) && !(1 / measured.Ratio < LeastRate) && !(NoAllocation && measured.Ours.Bytes > 0)
        && !(measured.Ours.Bytes > MostBytes);

    /// <summary>A ratio of times, in the terms of this target.</summary>
    public string Describe(double ratio) => LeastRate is null ? $"{ratio:0.00}×" : $"{1 / ratio:0.00}× rate";

    public override string ToString()
    {
        string?[] bounds =
        [
            MostTime is null ? null : $"≤ {MostTime:0.0}×",
            LeastRate is null ? null : $"≥ {LeastRate:0.0}× rate",
            NoAllocation ? "0 B" : null,
            MostBytes is null ? null : $"≤ {MostBytes:#,0} B",
        ];
        return string.Join(", ", bounds.OfType<string>());
    }
}
