namespace Sample.Game;

/// <summary>A bubble that tells what a tile is, for as long as the tile is held.</summary>
internal sealed class TileCard(Transform parent) : View("TileCard", parent)
{
    private const float FarthestFromMiddle = 150;
    private const float Lift = 114;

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
        var push = Math.Clamp(tile.X, -FarthestFromMiddle, FarthestFromMiddle) - tile.X;
        bubble.AnchoredPosition = new(push, cell.y < 2 ? -Lift : Lift);

        Owner.Active = true;
        MovrelUtils.PopupLittleFrame(bubble.Owner, delay: 0, null, () => LogMgr.Instance.Info($"{cell} is {terrain}"));
    }

    public void Hide() => Owner.Active = false;
}
