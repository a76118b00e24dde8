namespace Sample.Game;

/// <summary>On the first run, dims the map but for one gem, which is all that can be tapped.</summary>
internal sealed class Hint(Transform parent) : View("Hint", parent)
{
    private const string Setting = "hint_seen";

    public void PointAt(MPos cell)
    {
        if (StoredSettings.Get(Setting) != "")
            return;

        // The mask narrows its hole towards its own middle, so the two are moved as one.
        var tile = Island.MiddleOf(cell);
        Owner.Transform.LocalPosition = new(tile, 0);
        Outlet<HollowOutMask>("Mask").SetTarget(Outlet<RectangleTransform>("Target"));

        var bubble = Outlet<RectangleTransform>("Bubble");
        bubble.AnchoredPosition = bubble.AnchoredPosition with { X = -tile.X };
        Owner.Active = true;
    }

    /// <summary>Hides it until the next login.</summary>
    public void Hide() => Owner.Active = false;

    /// <summary>Hides it for good, if it is shown.</summary>
    public void Dismiss()
    {
        if (Owner.Active)
            StoredSettings.Set(Setting, "yes");
        Hide();
    }
}
