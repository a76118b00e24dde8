/*
 * Covers the grid helpers of UUtils: path finding, direction codes and the conversion of jagged
 * arrays. Path tests build their map with GridOf, where a cell's number is the cost of entering it
 * and 0 blocks it. A path leaves out its start and includes its goal; null means that there is
 * none, an empty one that start and goal are the same.
 */
namespace Orvo.Tests;

public class GridTests
{
    [Theory]
    [InlineData("11111/11111/11111", 0, 1, 4, 1, "1,1 2,1 3,1 4,1")] // no zigzag over open ground
    [InlineData("101/101/111", 0, 0, 2, 0, "0,1 1,2 2,1 2,0")]
    [InlineData("191/111", 0, 0, 2, 0, "1,1 2,0")]
    [InlineData("11/09", 0, 0, 1, 1, "1,1")] // found round the corner, then cut short
    [InlineData("1", 0, 0, 0, 0, "")]
    [InlineData("101", 0, 0, 2, 0, null)]
    [InlineData("011", 2, 0, 0, 0, null)]
    [InlineData("111", 0, 0, 3, 0, null)]
    [InlineData("111", 0, 0, -1, 0, null)]
    public void Finds_the_cheapest_path(string rows, int fromX, int fromY, int toX, int toY, string? expected)
    {
        var lines = rows.Split('/');
        var grid = GridOf(lines[0].Length, lines.Length, (x, y) => lines[y][x] - '0');

        var cells = UUtils.FindPaths(new MPos(fromX, fromY), new MPos(toX, toY), grid);
        Assert.Equal(expected, cells is null ? null : string.Join(' ', cells.Select(cell => $"{cell.x},{cell.y}")));
        // The overload with plain numbers packs a cell into one integer, so (1,2) becomes 1 + 2 *
        // 65536 = 131073.
        Assert.Equal(cells?.Select(cell => cell.x + cell.y * 65536), UUtils.FindPaths(fromX, fromY, toX, toY, grid));
    }

    [Fact]
    public void Both_ways_take_the_same_route()
    {
        var (a, b) = (new MPos(7, 1), new MPos(0, 4));
        // With equal costs many routes are equally cheap, so this holds only if ties are broken
        // alike in both directions.
        var grid = GridOf(8, 8, (_, _) => 1);

        List<MPos> there = [a, .. UUtils.FindPaths(a, b, grid)!];
        List<MPos> back = [b, .. UUtils.FindPaths(b, a, grid)!];
        Assert.Equal(there, back.AsEnumerable().Reverse());
    }

    [Fact]
    public void Gives_up_after_closing_2000_cells()
    {
        var corridor = GridOf(2001, 1, (_, _) => 1);
        // Reaching x = 1999 closes 2000 cells, the start among them, and the path has 1999 because
        // it omits the start. One cell further exceeds the limit.
        Assert.Equal(1999, UUtils.FindPaths(0, 0, 1999, 0, corridor)!.Count);
        Assert.Null(UUtils.FindPaths(0, 0, 2000, 0, corridor));
    }

    [Fact]
    public void Reuses_the_buffer_while_the_size_stays()
    {
        var buffer = UUtils.Convert2TwoDimArray([[1, 2], [3, 4]]);
        // The result is a shared buffer: this call overwrites what the first one returned. The
        // first row sets the width, so the 9 is dropped here, while a later row that is too short
        // throws.
        Assert.Same(buffer, UUtils.Convert2TwoDimArray([[5, 6], [7, 8, 9]]));
        Assert.Equal(new[,] { { 5, 6 }, { 7, 8 } }, buffer);
        Assert.Equal(new[,] { { 1 }, { 2 } }, UUtils.Convert2TwoDimArray([[1], [2]]));
        Assert.Throws<IndexOutOfRangeException>(() => UUtils.Convert2TwoDimArray([[1, 2], [3]]));
    }

    [Fact]
    public void Directions_agree_with_the_grids_neighbours()
    {
        var origin = new MPos(0, 0);
        foreach (var direction in UUtils.AllDirection)
        {
            var step = origin.Neighbor(direction);
            // Two steps away, so the direction must not depend on the cells being adjacent.
            Assert.Equal(direction, UUtils.GetDirection(origin, step + step));
            Assert.Equal(-step, origin.Neighbor(UUtils.GetContraryDir(direction)));
        }
        Assert.Equal(GDir.LEFT, UUtils.GetDirection(origin, origin));
        Assert.Equal(GDir.DOWN, UUtils.GetContraryDir(9));
    }

    /// <summary>
    /// CalcDirection answers 0 for a diagonal or for points almost together. GetDirectionEx looks
    /// at the sign of x alone, so the same tiny offset is still RIGHT, and a purely vertical one is
    /// INVALID.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 3, GDir.RIGHT)]
    [InlineData(-1, 0, 4, GDir.LEFT)]
    [InlineData(0, 1, 1, GDir.INVALID)]
    [InlineData(0, -1, 2, GDir.INVALID)]
    [InlineData(1, 1, 0, GDir.RIGHT)]
    [InlineData(0.000001, 0, 0, GDir.RIGHT)]
    public void Tells_the_direction_between_points(float x, float y, int alongAxis, int sideways)
    {
        Assert.Equal(alongAxis, UUtils.CalcDirection(default, new(x, y)));
        Assert.Equal(sideways, UUtils.GetDirectionEx(default, new(x, y, 1)));
    }

    /// <summary>
    /// The outer index is x, so cells are read as grid[x][y] although the test strings are written
    /// row by row.
    /// </summary>
    private static int[][] GridOf(int width, int height, Func<int, int, int> cost) =>
        [.. Enumerable.Range(0, width).Select(x => Enumerable.Range(0, height).Select(y => cost(x, y)).ToArray())];
}
