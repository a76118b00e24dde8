/// <summary>Also compiled into the tests, where it gives the native results.</summary>
public static class Cells
{
    /// <summary>
    /// Joins all results in a fixed order into one string, so adding or moving a step changes what
    /// it is compared with.
    /// </summary>
    public static string Walk()
    {
        var (a, b) = (new MPos(5, 7), new MPos(2, -3));
        List<object?> results = [a + b, a - b, b - a, -a, a == b, a != b, a == new MPos(5, 7), a != new MPos(5, 8)];
        results.AddRange([a.DistanceEx(b), a.IsNeighbor(a), a.NeighborsRange(0), new MPos(int.MaxValue, 0) + a]);

        // Steps out of a and asks for the way back, for each whole number from UP to RIGHTDOWN.
        for (var direction = GDir.UP; direction <= GDir.RIGHTDOWN; direction++)
            results.Add(a.Neighbor(direction).NeighborDir(a));

        results.AddRange(a.Neighbors().Select(cell => (object)(cell - b, cell.IsNeighbor(a))));
        results.AddRange(Trail(b).Select(cell => (object)cell));
        results.Add(Shifted<string>(a.NeighborsEx(), a.NeighborsRange(2)!));

        try
        {
            // If the direction lookup throws, nothing is added here and the message takes its
            // place; a - a follows either way.
            results.Add(b + a.Neighbor(a.NeighborDir(b)));
        }
        catch (Exception error) when (a != b)
        {
            results.Add(error.Message);
        }
        finally
        {
            results.Add(a - a);
        }

        return string.Join(" ", results);
    }

    public static int AskDirectionOfStranger() => new MPos(0, 0).NeighborDir(new MPos(5, 5));

    private static IEnumerable<MPos> Trail(MPos cell)
    {
        // Offsets build up: (0, -1), then (1, -1), then (2, -1).
        for (var step = 0; step < 3; step++)
            yield return cell += new MPos(step, -1);
    }

    /// <summary>
    /// Measures each cell from the first of its own group; an empty group adds nothing.
    /// </summary>
    private static string Shifted<T>(params MPos[][] groups) =>
        typeof(T).Name + string.Concat(groups.SelectMany(group => group, (group, cell) => cell - group[0]));
}
