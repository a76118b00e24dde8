using System.Numerics;

public sealed partial class ListViewEx
{
    private float seenPosition;

    private Direction Onward => IsVertical ? Direction.Up : Direction.Left;

    private Direction Backward => IsVertical ? Direction.Down : Direction.Right;

    /// <summary>Recycles the lines that have left the view and its reserve. The scroll view calls it.</summary>
    public void OnScrollValueChange(Vector2 offset)
    {
        var position = NormalizedPosition;
        if (position == seenPosition)
            return;

        // A vertical position falls towards the end of the list, and a horizontal one rises.
        var isOnward = IsVertical ? position < seenPosition : position > seenPosition;
        seenPosition = position;
        ScrollMove(isOnward ? Onward : Backward);
    }

    private void ResetScrollInfo()
    {
        NormalizedPosition = IsVertical ? 1 : 0;
        seenPosition = NormalizedPosition;
    }

    private void ScrollTo(float position)
    {
        NormalizedPosition = position;
        OnScrollValueChange(default);
    }

    /// <summary>Carries the lines that lie beyond the reserve at one end over to the other, as far as the data goes.</summary>
    private void ScrollMove(Direction direction)
    {
        if (!CanScroll || itemList is not { First.Value: var front })
            return;

        // Line by line, each judged at its own place: a count worked out from a long distance can lose a hair of it, and
        // so leave a shown line empty. The run starts with a line, except at the end of the data, which it ends with: one
        // that began mid-line would give up the rest of that line as it moved on, though the view may still show it.
        var (perLine, run, first) = (ItemsPerLine, itemList.Count, front.dataIndex);
        var lastFirst = Math.Max(DataCount - run, 0);
        var reserve = ReservedLines * Lengthwise(Pitch);
        if (direction == Onward)
        {
            while (first < lastFirst && -DistanceIntoView(first) > reserve)
                first = Math.Min((first / perLine + 1) * perLine, lastFirst);
        }
        else
        {
            // A line that begins on the far bound shows nothing of itself, and would hold back a line that the near end
            // needs. A step back gives up the elements from the run's new end on, so the first of those is the one judged.
            var far = reserve + Lengthwise(scroll!.Rectangle.Size);
            while (first > 0 && DistanceIntoView(LineStartBefore(first) + run) >= far)
                first = LineStartBefore(first);
        }

        // A jump costs one filling of the pool, however many elements it passes.
        var shift = first - front.dataIndex;
        if (Math.Abs(shift) > run)
        {
            PlaceAllFrom(first);
            RefreshItems();
        }
        else if (shift > 0)
        {
            MoveFristItemToLast(shift);
        }
        else
        {
            MoveLastItemToFrist(-shift);
        }

        // The line before, or the element's own line when it is not the first of that.
        int LineStartBefore(int element) => (element - 1) / perLine * perLine;
    }

    /// <summary>How far an element's place lies from the view's leading edge; negative once it has scrolled out there.</summary>
    private float DistanceIntoView(int dataIndex)
    {
        var position = ContentTrans!.AnchoredPosition + PositionOf(dataIndex);
        return IsVertical ? -position.Y : position.X;
    }

    private void MoveFristItemToLast(int count)
    {
        for (var i = 0; i < count && itemList is { First: { } node, Last: { } last }; i++)
        {
            Place(node.Value, last.Value.dataIndex + 1);
            itemList.Remove(node);
            itemList.AddLast(node);
            node.Value.RefreshData();
        }
    }

    private void MoveLastItemToFrist(int count)
    {
        for (var i = 0; i < count && itemList is { First: { } first, Last: { } node }; i++)
        {
            Place(node.Value, first.Value.dataIndex - 1);
            itemList.Remove(node);
            itemList.AddFirst(node);
            node.Value.RefreshData();
        }
    }
}
