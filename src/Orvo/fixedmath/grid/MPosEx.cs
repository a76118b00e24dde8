/// <summary>The operations of <see cref="MPos"/> on a cell packed into one integer. Coordinates wrap at 16 bits.</summary>
public static class MPosEx
{
    /// <summary>Packs a cell: y in the high half, x in the low half, both signed.</summary>
    [Bound]
    public static int B(int x, int y) => (y << 16) | (x & 0xFFFF);

    /// <summary>A packed cell's column.</summary>
    [Bound]
    public static int x(int i) => (short)i;

    /// <summary>A packed cell's row.</summary>
    [Bound]
    public static int y(int i) => i >> 16;

    /// <inheritdoc cref="MPos.DistanceEx"/>
    [Bound]
    public static int DistanceEx(int tx, int ty, int lx, int ly) => new MPos(tx, ty).DistanceEx(new MPos(lx, ly));

    /// <inheritdoc cref="MPos.DistanceEx"/>
    [Bound]
    public static int DistanceEx(int THIS, int l) => Unpack(THIS).DistanceEx(Unpack(l));

    /// <inheritdoc cref="MPos.Neighbor"/>
    [Bound]
    public static int Neighbor(int x, int y, int dir) => Pack(new MPos(x, y).Neighbor(dir));

    /// <inheritdoc cref="MPos.Neighbor"/>
    [Bound]
    public static int Neighbor(int THIS, int dir) => Neighbor(x(THIS), y(THIS), dir);

    /// <inheritdoc cref="MPos.NeighborsEx"/>
    public static int[] NeighborsEx(int x, int y) => Array.ConvertAll(new MPos(x, y).NeighborsEx(), Pack);

    /// <inheritdoc cref="MPos.NeighborsEx"/>
    public static int[] NeighborsEx(int THIS) => NeighborsEx(x(THIS), y(THIS));

    /// <inheritdoc cref="MPos.Neighbors"/>
    [Bound]
    public static int[] Neighbors(int x, int y) => Array.ConvertAll(new MPos(x, y).Neighbors(), Pack);

    /// <inheritdoc cref="MPos.Neighbors"/>
    [Bound]
    public static int[] Neighbors(int THIS) => Neighbors(x(THIS), y(THIS));

    /// <inheritdoc cref="MPos.NeighborsRange"/>
    [Bound]
    public static int[]? NeighborsRange(int cx, int cy, int range) =>
        new MPos(cx, cy).NeighborsRange(range) is { } cells ? Array.ConvertAll(cells, Pack) : null;

    /// <inheritdoc cref="MPos.NeighborsRange"/>
    [Bound]
    public static int[]? NeighborsRange(int THIS, int range) => NeighborsRange(x(THIS), y(THIS), range);

    /// <inheritdoc cref="MPos.IsNeighbor"/>
    [Bound]
    public static bool IsNeighbor(int THIS, int pos) => Unpack(THIS).IsNeighbor(Unpack(pos));

    /// <inheritdoc cref="MPos.NeighborDir"/>
    [Bound]
    public static int NeighborDir(int THIS, int pos) => Unpack(THIS).NeighborDir(Unpack(pos));

    private static int Pack(MPos cell) => B(cell.x, cell.y);

    private static MPos Unpack(int cell) => new(x(cell), y(cell));
}
