/// <summary>A cell (X, Y) of a found path, reached from the cell (PX, PY) at the total cost G.</summary>
/// <param name="H">The estimate of the cost that remains; the finder makes none.</param>
public readonly record struct PathNode(int X, int Y, int PX = 0, int PY = 0, int G = 0, int H = 0)
{
    /// <summary>The cost so far and the estimate together.</summary>
    public int F => G + H;
}
