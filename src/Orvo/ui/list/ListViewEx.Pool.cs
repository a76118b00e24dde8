using System.Numerics;
using Orvo.Engine;

public sealed partial class ListViewEx
{
    // The items in use stand for a run of neighbouring elements, lowest index first.
    private readonly LinkedList<ListViewItem> itemList = [];
    private readonly LinkedList<ListViewItem> unUsedItemList = [];
    private bool isCreateCache;

    private void CreateItems()
    {
        isCreateCache = true;
        for (var i = 0; i < ItemsPerLine * (ShownLines + 2 * ReservedLines); i++)
        {
            if (onCreateItem?.Invoke() is not { IsAlive: true, Transform: RectangleTransform rectangle })
                continue;

            rectangle.AttachTo(ContentTrans);
            rectangle.LocalScale = Vector3.One;
            rectangle.LocalPosition = rectangle.LocalPosition with { Z = 0 };
            itemList.AddLast(new ListViewItem(this) { dataIndex = i, itemTrans = rectangle });
        }
    }

    private void ResetItems()
    {
        RecoverOrRemoveUnUsedItems();
        PlaceAllFrom(0);
    }

    private void RecoverOrRemoveUnUsedItems()
    {
        while (itemList.Count > DataCount)
            Transfer(itemList.Last!, unUsedItemList);

        while (itemList.Count < DataCount && unUsedItemList.First is { } spare)
            Transfer(spare, itemList);
    }

    /// <summary>Moves an item to the back of a list; it is shown only in <see cref="itemList"/>.</summary>
    private ListViewItem Transfer(LinkedListNode<ListViewItem> node, LinkedList<ListViewItem> destination)
    {
        node.List!.Remove(node);
        destination.AddLast(node);
        node.Value.itemTrans.Owner.Active = destination == itemList;
        return node.Value;
    }

    private void PlaceAllFrom(int dataIndex)
    {
        foreach (var item in itemList)
            Place(item, dataIndex++);
    }

    private void RefreshItems()
    {
        // By node, because a refresh callback may change the list.
        for (var node = itemList.First; node is not null; node = node.Next)
            node.Value.RefreshData();
    }
}
