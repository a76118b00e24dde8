// Stop k shows row or column k at the leading edge. Only these operations change the current stop: scrolling by hand and
// new data leave it as it was.
public sealed partial class ListViewEx
{
    private readonly PagingStops verticalStops = new(start: 1);
    private readonly PagingStops horizontalStops = new(start: 0);

    /// <summary>Scrolls to the stop nearest to a normalized position.</summary>
    [Bound]
    public void AdjustVerticalNormalizedPosition(float rawValue) => GoTo(verticalStops, verticalStops.Nearest(rawValue));

    /// <inheritdoc cref="AdjustVerticalNormalizedPosition"/>
    public void AdjustHorizontalNormalizedPosition(float rawValue) => GoTo(horizontalStops, horizontalStops.Nearest(rawValue));

    /// <summary>Whether the current stop is the first; scrolling by hand does not count.</summary>
    public bool IsReachTopBound() => verticalStops.IsAtFirst;

    /// <summary>Whether the current stop is the last; scrolling by hand does not count.</summary>
    public bool IsReachBottomBound() => verticalStops.IsAtLast;

    /// <inheritdoc cref="IsReachTopBound"/>
    public bool IsReachLeftBound() => horizontalStops.IsAtFirst;

    /// <inheritdoc cref="IsReachBottomBound"/>
    public bool IsReachRightBound() => horizontalStops.IsAtLast;

    /// <summary>Scrolls to the stop before the current one.</summary>
    public void GotoTopByStep() => GoTo(verticalStops, verticalStops.Previous);

    /// <summary>Scrolls to the stop after the current one.</summary>
    public void GotoBottomByStep() => GoTo(verticalStops, verticalStops.Next);

    /// <inheritdoc cref="GotoTopByStep"/>
    public void GotoLeftByStep() => GoTo(horizontalStops, horizontalStops.Previous);

    /// <inheritdoc cref="GotoBottomByStep"/>
    public void GotoRightByStep() => GoTo(horizontalStops, horizontalStops.Next);

    /// <summary>Scrolls an element's row to the middle of the view; one in the first half of a view changes nothing.</summary>
    public void SetVerticalCenterItem(int index) => Centre(verticalStops, index);

    /// <summary>Scrolls an element's column to the middle of the view; one in the first half of a view changes nothing.</summary>
    public void SetHorizontalCenterItem(int index) => Centre(horizontalStops, index);

    private void Centre(PagingStops stops, int index)
    {
        var stop = index / ItemsPerLine + 1 - (ShownLines + 1) / 2;
        if (stops.Count > 1 && stop >= 0)
            GoTo(stops, stop);
    }

    private void GoTo(PagingStops stops, int? stop)
    {
        if (stop is { } wanted && stops.Count > 0)
            ScrollTo(stops.MoveTo(wanted));
    }
}
