/// <summary>Evenly spaced stops over a scroll view's normalized positions, and the one that was last moved to.</summary>
/// <param name="start">The position of the first stop: 0 or 1.</param>
internal sealed class PagingStops(float start)
{
    // It may lie beyond the last stop after the list has shrunk.
    private int index;

    public int Count { get; set; }

    public bool IsAtFirst => index == 0;

    public bool IsAtLast => Count == 0 || index == Last;

    public int? Previous => IsAtFirst ? null : index - 1;

    public int? Next => IsAtLast ? null : index + 1;

    private int Last => Count - 1;

    /// <summary>The stop nearest to a position; the earlier one on a tie. It may lie outside the stops.</summary>
    public int Nearest(float position) => (int)MathF.Ceiling((start == 0 ? position : 1 - position) * Last - 0.5f);

    /// <summary>Makes a stop, or the nearest that exists, the current one, and returns its position.</summary>
    public float MoveTo(int stop)
    {
        index = Math.Clamp(stop, 0, Last);
        return Last == 0 ? start : Math.Abs(start * Last - index) / Last;
    }
}
