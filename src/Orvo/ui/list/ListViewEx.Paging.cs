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

    public bool IsReachTopBound() => verticalStops.IsAtFirst;

    public bool IsReachBottomBound() => verticalStops.IsAtLast;

    public bool IsReachLeftBound() => horizontalStops.IsAtFirst;

    public bool IsReachRightBound() => horizontalStops.IsAtLast;

    public void GotoTopByStep() => GoTo(verticalStops, verticalStops.Previous);

    public void GotoBottomByStep() => GoTo(verticalStops, verticalStops.Next);

    public void GotoLeftByStep() => GoTo(horizontalStops, horizontalStops.Previous);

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
