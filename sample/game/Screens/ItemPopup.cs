/*
 * Fills one reusable popup with an item and animates it in and out, fading the whole group through
 * Fade. Open must activate the object before it animates, while Close deactivates it only in the
 * callback given to PopupFrameEnd, so that the closing animation can still be seen.
 */
namespace Sample.Game;

/// <summary>An item's details, over everything else. The bag opens it, and so does a link in the chat.</summary>
internal sealed class ItemPopup : View
{
    private readonly CanvasGroup group;
    private readonly SceneObject panel;

    public ItemPopup(Transform parent) : base("ItemPopup", parent)
    {
        group = Outlet<CanvasGroup>("Group");
        panel = Outlet<Image>("Panel").Owner;
        OnClick("Close", Close);
        OnClick("Shade", Close);
    }

    public void Open(Item item)
    {
        Outlet<Image>("Icon").Sprite = item.Icon;
        Outlet<Text>("Name").Content = item.Name;
        Outlet<Text>("Story").Content = Language.Text($"$story.{item.Kind}");
        Outlet<Text>("Level").Content = $"{item.Level}";
        Outlet<Text>("Count").Content = $"{item.Count}";
        Outlet<Text>("Worth").Content = $"{item.Worth}";

        // Shown only after the outlets are filled, so the popup does not appear with the previous
        // item's details.
        Owner.Active = true;
        MovrelUtils.PopupFrame(panel, Fade, () => LogMgr.Instance.Info($"Opened item {item.Number}: {item.Name}"));
    }

    private void Close() => MovrelUtils.PopupFrameEnd(panel, Fade, () =>
    {
        Owner.Active = false;
        LogMgr.Instance.Info("Closed the item");
    });

    private void Fade(float alpha) => group.Alpha = alpha;
}
