/// <summary>A cell of a square grid with eight neighbours. Coordinates wrap at 32 bits.</summary>
public struct MPos(int x, int y) : IEquatable<MPos>
{
    [Bound]
    public int x = x;

    [Bound]
    public int y = y;

    private static ReadOnlySpan<int> EdgesThenCorners =>
        [GDir.LEFT, GDir.RIGHT, GDir.UP, GDir.DOWN, GDir.LEFTUP, GDir.LEFTDOWN, GDir.RIGHTUP, GDir.RIGHTDOWN];

    public static MPos operator +(MPos a, MPos b) => new(a.x + b.x, a.y + b.y);

    public static MPos operator -(MPos a, MPos b) => new(a.x - b.x, a.y - b.y);

    public static MPos operator -(MPos a) => new(-a.x, -a.y);

    public static bool operator ==(MPos a, MPos b) => a.x == b.x && a.y == b.y;

    public static bool operator !=(MPos a, MPos b) => !(a == b);

    /// <summary>The adjacent cell in a <see cref="GDir"/> direction; any other value gives this cell.</summary>
    public readonly MPos Neighbor(int dir) => dir switch
    {
        GDir.UP => new(x, y + 1),
        GDir.DOWN => new(x, y - 1),
        GDir.LEFT => new(x - 1, y),
        GDir.RIGHT => new(x + 1, y),
        GDir.LEFTUP => new(x - 1, y + 1),
        GDir.LEFTDOWN => new(x - 1, y - 1),
        GDir.RIGHTUP => new(x + 1, y + 1),
        GDir.RIGHTDOWN => new(x + 1, y - 1),
        _ => this,
    };

    /// <summary>The four edge neighbours: left, right, up, down.</summary>
    public readonly MPos[] NeighborsEx() => NeighborsToward(EdgesThenCorners[..4]);

    /// <summary>The four edge neighbours, then left-up, left-down, right-up and right-down.</summary>
    public readonly MPos[] Neighbors() => NeighborsToward(EdgesThenCorners);

    /// <summary>The cells at distance 1 to <paramref name="range"/>, nearest ring first; null for a range below 1.</summary>
    public readonly MPos[]? NeighborsRange(int range)
    {
        if (range <= 0)
            return null;

        var cells = new MPos[checked(4 * range * (range + 1))];
        var count = 0;
        for (var ring = 1; ring <= range; ring++)
        {
            for (var dx = -ring; dx <= ring; dx++)
            {
                cells[count++] = new(x + dx, y - ring);
                cells[count++] = new(x + dx, y + ring);
            }
            for (var dy = 1 - ring; dy < ring; dy++)
            {
                cells[count++] = new(x - ring, y + dy);
                cells[count++] = new(x + ring, y + dy);
            }
        }
        return cells;
    }

    /// <summary>The number of steps to a cell, a diagonal step counting as one.</summary>
    public readonly int DistanceEx(MPos l) => Math.Max(WrappingAbs(x - l.x), WrappingAbs(y - l.y));

    /// <summary>Whether a cell is exactly one step away; a cell is not its own neighbour.</summary>
    public readonly bool IsNeighbor(MPos pos) => DistanceEx(pos) == 1;

    /// <summary>The <see cref="GDir"/> direction in which this cell lies as seen from a neighbour.</summary>
    public readonly int NeighborDir(MPos pos) => (x - pos.x, y - pos.y) switch
    {
        (0, 1) => GDir.UP,
        (0, -1) => GDir.DOWN,
        (-1, 0) => GDir.LEFT,
        (1, 0) => GDir.RIGHT,
        (-1, 1) => GDir.LEFTUP,
        (-1, -1) => GDir.LEFTDOWN,
        (1, 1) => GDir.RIGHTUP,
        (1, -1) => GDir.RIGHTDOWN,
        _ => throw new Exception("NeighourDir must be call with neighbors."),
    };

    public readonly bool Equals(MPos other) => this == other;

    public override readonly bool Equals(object? obj) => obj is MPos other && this == other;

    public override readonly int GetHashCode() => x + y * 1000;

    public override readonly string ToString() => FormattableString.Invariant($"({x},{y})");

    private static int WrappingAbs(int value) => value < 0 ? -value : value;

    private readonly MPos[] NeighborsToward(ReadOnlySpan<int> directions)
    {
        var cells = new MPos[directions.Length];
        for (var i = 0; i < cells.Length; i++)
            cells[i] = Neighbor(directions[i]);
        return cells;
    }
}
