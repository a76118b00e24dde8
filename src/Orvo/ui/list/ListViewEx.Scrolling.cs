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
        if (!CanScroll || itemList is not { First.Value: var front, Last.Value: var back })
            return;

        var reserve = ReservedLines * Lengthwise(Pitch);
        var shift = direction == Onward
            ? ItemsWithin(-reserve - DistanceIntoView(front), DataCount - 1 - back.dataIndex)
            : -ItemsWithin(DistanceIntoView(back) - Lengthwise(scroll!.Rectangle.Size) - reserve, front.dataIndex);

        // A jump costs one filling of the pool, however many elements it passes.
        if (Math.Abs(shift) > itemList.Count)
        {
            PlaceAllFrom(front.dataIndex + shift);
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
    }

    /// <summary>How far an item lies from the view's leading edge; negative once it has scrolled out there.</summary>
    private float DistanceIntoView(ListViewItem item)
    {
        var position = ContentTrans!.AnchoredPosition + item.itemTrans.AnchoredPosition;
        return IsVertical ? -position.Y : position.X;
    }

    /// <summary>How many items make up the whole lines that cover a length.</summary>
    private int ItemsWithin(float length, int most) =>
        length > 0 && most > 0 ? (int)Math.Min(Math.Ceiling(length / Lengthwise(Pitch)) * ItemsPerLine, most) : 0;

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
