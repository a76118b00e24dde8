using System.Drawing;

public static partial class UUtils
{
    private static int[,]? bufferArray;

    /// <summary>The cells after the start, up to the end, packed as by <see cref="MPosEx"/>; null when there is no path.</summary>
    /// <param name="pathArry">The cost of entering each cell, indexed [x][y]; 0 blocks the cell.</param>
    [Bound]
    public static List<int>? FindPaths(int fromx, int fromy, int tox, int toy, int[][] pathArry) =>
        FindSteps(new(fromx, fromy), new(tox, toy), pathArry)?.ConvertAll(node => (ushort)node.X | node.Y << 16);

    /// <summary>The cells after the start, up to the end; null when there is no path.</summary>
    /// <param name="pathArry">The cost of entering each cell, indexed [x][y]; 0 blocks the cell.</param>
    [Bound]
    public static List<MPos>? FindPaths(MPos from, MPos to, int[][] pathArry) =>
        FindSteps(new(from.x, from.y), new(to.x, to.y), pathArry)?.ConvertAll(node => new MPos(node.X, node.Y));

    /// <summary>Copies a grid, as wide as its first row, into a buffer that the next call of the same size overwrites.</summary>
    public static int[,] Convert2TwoDimArray(int[][] pathArry)
    {
        var (rows, columns) = (pathArry.Length, pathArry[0].Length);
        if (bufferArray?.GetLength(0) != rows || bufferArray.GetLength(1) != columns)
            bufferArray = new int[rows, columns];

        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
                bufferArray[row, column] = pathArry[row][column];
        }
        return bufferArray;
    }

    /// <summary>A new list without the corners that one diagonal step can cut.</summary>
    public static List<PathNode> ShortestPath(List<PathNode> source)
    {
        var result = new List<PathNode>(source.Count);
        for (var i = 0; i < source.Count; i++)
        {
            result.Add(source[i]);
            if (i + 2 < source.Count && IsNeighour(source[i], source[i + 2]))
                i++;
        }
        return result;
    }

    /// <summary>Whether a comes no later than b, by x and then by y.</summary>
    public static bool LookForStartPoint(Point a, Point b) => a.X < b.X || (a.X == b.X && b.Y >= a.Y);

    /// <summary>Whether the cells are the same or touch, be it at a corner.</summary>
    public static bool IsNeighour(PathNode a, PathNode b) => Math.Abs(a.X - b.X) < 2 && Math.Abs(a.Y - b.Y) < 2;

    /// <summary>Whether the cells share a row or a column.</summary>
    public static bool IsPositiveCorners(PathNode a, PathNode b) => a.X == b.X || a.Y == b.Y;

    private static List<PathNode>? FindSteps(Point from, Point to, int[][] grid)
    {
        // Always searching from the same end gives two cells one route, whichever is asked as the start.
        var isForward = LookForStartPoint(from, to);
        var (start, end) = isForward ? (from, to) : (to, from);
        if (GridPathFinder.Find(Convert2TwoDimArray(grid), (start.X, start.Y), (end.X, end.Y)) is not { } path)
            return null;

        if (!isForward)
            path.Reverse();
        return ShortestPath(path)[1..];
    }
}
