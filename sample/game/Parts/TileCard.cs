namespace Sample.Game;

/// <summary>A bubble that tells what a tile is.</summary>
internal sealed class TileCard : View
{
    private const float FarthestFromMiddle = 150;

    public TileCard(Transform parent) : base("TileCard", parent) => Language.Changed += Hide;

    public void Show(MPos cell)
    {
        if (!Island.Cells.Contains(cell))
            return;

        var (terrain, cost) = (Island.At(cell), Island.CostAt(cell));
        Outlet<Text>("Name").Content = Language.Text("$tile.name", Language.Text($"$tile.{terrain}"), cell.x + 1, cell.y + 1);
        Outlet<Text>("Cost").Content = cost > 0 ? Language.Text("$tile.cost", cost) : Language.Text("$tile.blocked");

        // The bubble stays over the island: beneath the tiles of the top rows, and pushed in from the sides.
        var tile = Island.MiddleOf(cell);
        var bubble = Outlet<RectangleTransform>("Bubble");
        Owner.Transform.LocalPosition = new(tile, 0);
        bubble.AnchoredPosition = new(Math.Clamp(tile.X, -FarthestFromMiddle, FarthestFromMiddle) - tile.X, cell.y < 2 ? -114 : 114);

        Owner.Active = true;
        MovrelUtils.PopupLittleFrame(bubble.Owner, delay: 0, alphaCallBack: null, () => LogMgr.Instance.Info($"{cell} is {terrain}"));
    }

    public void Hide() => Owner.Active = false;
}
