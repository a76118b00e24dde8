namespace Sample;

/// <summary>The map, the same for the game, the server and the painter. Row 0 is at the top.</summary>
internal static class Island
{
    public const int Columns = 8;
    public const int Rows = 11;

    /// <summary>The side of a tile on the screen, in canvas units.</summary>
    public const int TileSize = 78;

    public static readonly MPos Landing = new(4, 9);

    private static readonly string[] Layout =
    [
        "~~.T..~~",
        "~T....T~",
        "T....R..",
        "..R.....",
        "...~~..T",
        "T..~~...",
        ".....R..",
        ".TT.....",
        "....,,.T",
        "~.R,,,,~",
        "~~,,,,~~",
    ];

    /// <summary>Every cell's <see cref="CostAt"/> by x and then y, which is how the path finder takes a grid.</summary>
    public static int[][] Costs { get; } =
        [.. Enumerable.Range(0, Columns).Select(x => Enumerable.Range(0, Rows).Select(y => CostAt(new(x, y))).ToArray())];

    public static IEnumerable<MPos> Cells => Enumerable.Range(0, Rows * Columns).Select(i => new MPos(i % Columns, i / Columns));

    /// <summary>What lies at a cell; beyond the map, the sea.</summary>
    public static Terrain At(MPos cell) =>
        cell is { x: >= 0 and < Columns, y: >= 0 and < Rows } ? (Terrain)Layout[cell.y][cell.x] : Terrain.Water;

    /// <summary>The effort of a straight step onto a cell; 0 where nobody can stand.</summary>
    public static int CostAt(MPos cell) => At(cell) switch
    {
        Terrain.Grass => 2,
        Terrain.Sand => 3,
        _ => 0,
    };

    /// <summary>The middle of a cell's tile, from the middle of the map with y up.</summary>
    public static Vector2 MiddleOf(MPos cell) => new Vector2(cell.x - (Columns - 1) / 2f, (Rows - 1) / 2f - cell.y) * TileSize;

    /// <summary>The cell whose tile holds a point, measured as by <see cref="MiddleOf"/>.</summary>
    public static MPos CellAt(Vector2 point) =>
        new((int)MathF.Floor(point.X / TileSize + Columns / 2f), (int)MathF.Floor(Rows / 2f - point.Y / TileSize));
}
