namespace Orvo.Benchmarks;

/// <summary>One line of the table.</summary>
/// <param name="Measure">Sets the pair up, measures it and clears up.</param>
internal sealed record Row(string Work, string Beside, Target Target, Func<Measurement> Measure)
{
    public static readonly string[] Headings =
        ["work", "beside", "time", "its time", "bytes", "its bytes", "ratio", "target", ""];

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
            Table.Time(measured.Ours.Seconds),
            Table.Time(measured.Yardstick?.Seconds),
            Table.Bytes(measured.Ours.Bytes),
            Table.Bytes(measured.Yardstick?.Bytes),
            measured.Ratio is { } ratio ? Target.Describe(ratio) : "",
            $"{Target}",
            isMet ? "met" : measured.IsSound ? "MISSED" : "WRONG RESULT",
        ];
        return (cells, isMet);
    }
}
