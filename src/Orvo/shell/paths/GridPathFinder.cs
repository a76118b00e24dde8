/// <summary>Finds the cheapest path over a grid whose element [x, y] is the cost of entering that cell; 0 blocks the cell.</summary>
internal static class GridPathFinder
{
    private const int MostClosedNodes = 2000;
    private const double DiagonalFactor = 1.41;

    private static readonly (int X, int Y)[] Steps = [(-1, 0), (1, 0), (0, 1), (0, -1), (-1, 1), (-1, -1), (1, 1), (1, -1)];

    /// <summary>The cells from start to end, both included; null when there is no way, or the search gave up.</summary>
    public static List<PathNode>? Find(int[,] grid, (int X, int Y) start, (int X, int Y) end)
    {
        if (CostOf(grid, start) == 0 || CostOf(grid, end) == 0)
            return null;

        // Truncation makes a diagonal over cheap cells cost no more than a straight step, so among
        // equal costs the fewest diagonals win: without that, a path over open ground would zigzag.
        var open = new PriorityQueue<PathNode, (int Cost, int Diagonals)>();
        var closed = new Dictionary<(int, int), PathNode>();
        open.Enqueue(new(start.X, start.Y, start.X, start.Y), default);
        while (closed.Count < MostClosedNodes && open.TryDequeue(out var node, out var rank))
        {
            if (!closed.TryAdd((node.X, node.Y), node))
                continue;
            if ((node.X, node.Y) == end)
                return TraceBack(node, closed);

            foreach (var step in Steps)
            {
                var next = (X: node.X + step.X, Y: node.Y + step.Y);
                var cost = CostOf(grid, next);
                if (cost == 0 || closed.ContainsKey(next))
                    continue;

                var isDiagonal = step.X != 0 && step.Y != 0;
                var total = double.ConvertToInteger<int>(node.G + cost * (isDiagonal ? DiagonalFactor : 1));
                open.Enqueue(new(next.X, next.Y, node.X, node.Y, total), (total, rank.Diagonals + (isDiagonal ? 1 : 0)));
            }
        }
        return null;
    }

    private static int CostOf(int[,] grid, (int X, int Y) cell) =>
        (uint)cell.X < grid.GetLength(0) && (uint)cell.Y < grid.GetLength(1) ? grid[cell.X, cell.Y] : 0;

    private static List<PathNode> TraceBack(PathNode node, Dictionary<(int, int), PathNode> closed)
    {
        List<PathNode> path = [node];
        while ((node.PX, node.PY) != (node.X, node.Y))
        {
            node = closed[(node.PX, node.PY)];
            path.Add(node);
        }
        path.Reverse();
        return path;
    }
}
