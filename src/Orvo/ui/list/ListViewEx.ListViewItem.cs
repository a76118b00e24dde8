using Orvo.Engine;

public sealed partial class ListViewEx
{
    /// <summary>An item object of the pool, and the element of the list that it stands for.</summary>
    public sealed class ListViewItem(ListViewEx parent)
    {
        public int dataIndex;

        public required RectangleTransform itemTrans;

        private bool IsInRange => dataIndex >= 0 && dataIndex < parent.DataCount;

        /// <summary>Whether the item stands for that very object, not merely an equal one.</summary>
        public bool IsEqualData(object data) => IsInRange && ReferenceEquals(parent.datas![dataIndex], data);

        /// <summary>Fills and names the item object, unless the list has no element at its index.</summary>
        public void RefreshData()
        {
            if (!IsInRange)
                return;

            var data = parent.datas![dataIndex];
            parent.onRefreshItem?.Invoke(itemTrans.Owner, data);
            if (parent.onGetItemName is { } nameOf)
                itemTrans.Owner.Name = nameOf(data);
        }

        /// <summary>Refreshes only if the item stands for that very object.</summary>
        public void RefreshData(object data)
        {
            if (IsEqualData(data))
                RefreshData();
        }
    }
}
