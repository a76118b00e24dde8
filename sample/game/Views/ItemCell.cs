namespace Sample.Game;

/// <summary>One cell of the bag, which shows whichever item has scrolled to it.</summary>
internal sealed class ItemCell : View
{
    private Item? item;

    public ItemCell(ItemPopup popup) : base("ItemCell", parent: null)
    {
        Control.Box = this;
        OnClick("Button", () => popup.Open(item!));
    }

    public void Show(Item shown)
    {
        item = shown;
        Outlet<Image>("Icon").Sprite = item.Icon;
        Outlet<Text>("Number").Content = $"#{item.Number}";
        Outlet<Text>("Count").Content = $"×{item.Count}";
    }
}
