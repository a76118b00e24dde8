namespace Sample.Game;

/// <summary>Ten thousand items, shown through a few dozen cells that the list view hands round.</summary>
internal sealed class BagScreen : View
{
    public BagScreen(Transform parent, List<Item> items, ItemPopup popup) : base("BagScreen", parent)
    {
        var list = Outlet<ListViewEx>("List");
        list.onCreateItem = () => new ItemCell(popup).Owner;
        list.onRefreshItem = (cell, item) => ((ItemCell)cell.Get<DataBaseCtrl>()!.Box!).Show((Item)item);
        list.Data = [.. items];

        ShowCount();
        Language.Changed += ShowCount;

        void ShowCount() => Outlet<Text>("Count").Content = Language.Text("$bag.count", items.Count);
    }
}
