namespace Orvo.Benchmarks;

/// <summary>One line of the table.</summary>
/// <param name="Measure">Sets the pair up, measures it and clears up.</param>
internal sealed record Row(string Work, string Beside, Target Target, Func<Measurement> Measure)
{
    public static readonly string[] Headings = ["work", "beside", "time", "its time", "bytes", "its bytes", "ratio", "target", ""];

    /// <summary>Measures the row in an empty scene, and gives its cells.</summary>
    public (string[] Cells, bool IsMet) Run()
    {
        FrameLoop.Reset(TimeProvider.System);
        GC.Collect();

        var measured = Measure();
        var isMet = measured.IsSound && Target.IsMetBy(measured);
        string[] cells =
        [
            Work,
            Beside,
            Time(measured.Ours.Seconds),
            Time(measured.Yardstick?.Seconds),
            Bytes(measured.Ours.Bytes),
            Bytes(measured.Yardstick?.Bytes),
            measured.Ratio is { } ratio ? Target.Describe(ratio) : "",
            $"{Target}",
            isMet ? "met" : measured.IsSound ? "MISSED" : "WRONG RESULT",
        ];
        return (cells, isMet);
    }

    private static string Time(double? seconds) => seconds switch
    {
        null => "",
        < 1e-3 => $"{seconds * 1e6:0.0#} µs",
        _ => $"{seconds * 1e3:0.0} ms",
    };

    // Rounded up, so that only nothing at all reads as 0.
    private static string Bytes(double? bytes) => bytes is { } known and >= 0 ? $"{Math.Ceiling(known):N0}" : "";
}
