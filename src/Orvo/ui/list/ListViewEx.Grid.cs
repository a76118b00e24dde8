using System.Numerics;

// Both kinds of list are laid out in "lines": the rows of a vertical one and the columns of a horizontal one.
public sealed partial class ListViewEx
{
    private bool CanScroll => ContentTrans is not null && (scroll!.Vertical || scroll.Horizontal);

    private bool IsVertical => scroll is { Vertical: true };

    private int ItemsPerLine => Math.Max(IsVertical ? PerColCount : PerRowCount, 1);

    private int ShownLines => IsVertical ? ShowRow : ShowCol;

    private int ReservedLines => IsVertical ? ReservedRow : ReservedCol;

    private Vector2 Spacing => new(ItemSpaceX, ItemSpaceY);

    private Vector2 Pitch => new Vector2(ItemWidth, ItemHeight) + Spacing;

    private float NormalizedPosition
    {
        get => IsVertical ? scroll!.VerticalPosition : scroll?.HorizontalPosition ?? 0;
        set
        {
            if (IsVertical)
                scroll!.VerticalPosition = value;
            else
                scroll?.HorizontalPosition = value;
        }
    }

    private float Lengthwise(Vector2 size) => IsVertical ? size.Y : size.X;

    /// <summary>Columns and rows, from a count along the list and one across it.</summary>
    private Vector2 Cells(float lines, float across) => IsVertical ? new(across, lines) : new(lines, across);

    private void LayOut()
    {
        if (!CanScroll)
            return;

        SetBouns(DataCount);
        ResetScrollInfo();
        ResetItems();
    }

    private void SetBouns(int dataCount)
    {
        var lines = (dataCount + ItemsPerLine - 1) / ItemsPerLine;
        ContentTrans!.Size = lines == 0 ? Vector2.Zero : Cells(lines, ItemsPerLine) * Pitch - Spacing;
        (IsVertical ? verticalStops : horizontalStops).Count = Math.Max(lines - ShownLines, 0) + 1;
    }

    private void Place(ListViewItem item, int dataIndex)
    {
        item.dataIndex = dataIndex;
        item.itemTrans.AnchoredPosition = PositionOf(dataIndex);
    }

    /// <summary>Lines run from the content's leading edge, and are centred across it.</summary>
    private Vector2 PositionOf(int dataIndex)
    {
        var (line, across) = Math.DivRem(dataIndex, ItemsPerLine);
        var offset = Cells(line, across - (ItemsPerLine - 1) / 2f) * Pitch;
        return offset with { Y = -offset.Y };
    }
}
