/*
 * Paints the ground from back to front: shallows, foam, beach and lawn, then a chequer pattern and
 * small decorations cell by cell. Blend turns the island's tiles into distance fields, from which
 * the coast and lawn are cut, and MiddleOf places cells in the picture. The random numbers have a
 * fixed seed, so the order of the draws decides where each decoration lands.
 */
namespace Sample.Art;

/// <summary>The island's ground in one picture, painted from its layout: one layer to draw, however fine its coast.</summary>
internal static class GroundArt
{
    public const int Width = 720;
    public const int Height = 960;

    public static void Paint(Picture p)
    {
        // Blend's table is indexed by pixel, so the shapes here are laid out in pixels too.
        p.Zoom(1);
        var tiles = Blend(cell => Island.At(cell) != Terrain.Water);
        // The sine shifts the coast by at most 3 pixels either way, so that it does not run
        // straight along the tiles.
        var land = new Shape(point => tiles.DistanceTo(point) + 3 * MathF.Sin(point.X / 31 + point.Y / 43));
        var lawn = Blend(cell => Island.At(cell) is not (Terrain.Water or Terrain.Sand));
        var beach = land.Grown(14);

        // Each layer covers most of the one before. The copies moved down by 5 or 7 pixels stay
        // visible only as a rim below the edge.
        p.Fill(land.Grown(38).Moved(0, 4), Mix(Sea, Lighter(Sky), 0.3f));
        p.Fill(beach.Grown(7).Moved(0, 7), Mix(Sky, Color.White, 0.75f));
        p.Fill(beach.Moved(0, 7), Mix(Sand, Wood, 0.45f));
        p.Fill(beach, Sand);
        p.Fill(lawn.Moved(0, 5), Mix(Grass, Jade, 0.9f));
        p.Fill(lawn, Grass);

        var random = new RandomEx(3);
        foreach (var cell in Island.Cells)
        {
            var (x, y) = MiddleOf(cell);
            var terrain = Island.At(cell);
            // Cells with an even sum of coordinates get a tint, which makes a chequerboard.
            // Intersecting with the ground keeps the tint from spilling over the soft edge.
            if (terrain != Terrain.Water && (cell.x + cell.y) % 2 == 0)
            {
                var (ground, shade) = terrain == Terrain.Sand ? (beach, Faint(Wood, 0.1f)) : (lawn, Faint(Jade, 0.22f));
                p.Fill(Box(x, y, Island.TileSize - 4, Island.TileSize - 4, 14) & ground, shade);
            }
            // The three draws are made for water cells too, so changing one cell's terrain leaves
            // the other cells' decorations in place.
            Decorate(p, terrain, x + random.Next(-20, 21), y + random.Next(-18, 21), random.Next(6));
        }

        var (padX, padY) = MiddleOf(new(3, 5));
        p.Fill((Oval(0, 0, 17, 12) - Polygon(0, 0, 24, -4, 14, 14)).Moved(padX + 18, padY - 10), Grass);
        p.Fill(Star(padX + 12, padY - 16, 6, 3, 5).Grown(2), Pink);
    }

    private static void Decorate(Picture p, Terrain terrain, float x, float y, int kind)
    {
        // Water, and grass of kind 4 or 5, match no case and stay bare.
        switch (terrain, kind)
        {
            case (Terrain.Grass, 0 or 1):
                p.Fill((Line(3, -7, -6, -4, 0) | Line(3, 0, -9, 0, 0) | Line(3, 7, -6, 4, 0)).Moved(x, y), Faint(Jade, 0.8f));
                break;
            case (Terrain.Grass, 2 or 3):
                p.Fill(Star(x, y, 5, 1.5f, 5).Grown(2.2f), kind == 2 ? Cream : Lighter(Pink));
                p.Fill(Circle(x, y, 2.4f), Gold);
                break;
            case (Terrain.Sand, 0):
                p.Fill(Star(x, y, 8, 3, 5).Grown(1.5f).Turned(20, x, y), Orange);
                break;
            case (Terrain.Sand, _):
                p.Fill(Circle(x, y, 2) | Circle(x + 9, y + 4, 1.5f) | Circle(x - 3, y + 9, 1.5f), Faint(Wood, 0.4f));
                break;
        }
    }

    /// <summary>
    /// Y is flipped, as the picture's runs downwards: an island position of (0, 0) lands at (360,
    /// 480).
    /// </summary>
    private static (float X, float Y) MiddleOf(MPos cell) =>
        (Width / 2 + Island.MiddleOf(cell).X, Height / 2 - Island.MiddleOf(cell).Y);

    /// <summary>Melts the chosen tiles into one soft shape. It is worked out once for each pixel, as many layers use it.</summary>
    private static Shape Blend(Func<MPos, bool> isChosen)
    {
        const float Melt = 9;
        const float Side = Island.TileSize - 7;
        var tiles = Island.Cells.Where(isChosen).Select(MiddleOf).Select(at => Box(at.X, at.Y, Side, Side, 12)).ToArray();
        var distances = new float[Width * Height];
        Parallel.For(0, distances.Length, i =>
        {
            // A smooth minimum of the distances to the tiles. One tile at distance 3.5 gives 3.5,
            // but two at 3.5 give 3.5 - 9 ln 2, about -2.7, so the gap between them counts as
            // inside. With no tiles the sum is 0 and the distance infinite.
            var sum = 0f;
            foreach (var tile in tiles)
                sum += MathF.Exp(-tile.DistanceTo(new(i % Width, i / Width)) / Melt);
            // Each pass writes only its own element, so the parallel loop needs no lock.
            distances[i] = -Melt * MathF.Log(sum);
        });
        // Rows are clamped because a layer moved down asks about points above the picture.
        return new(point => distances[Math.Clamp((int)point.Y, 0, Height - 1) * Width + (int)point.X]);
    }
}
