/*
 * Queues the ground, trees, rock, waves and gems of the map, and paints the emblem. Gem serves
 * both the map's sprites and Logo, which shrinks it by zooming the picture. Shapes are layered
 * from back to front, so a shadow goes down before what stands on it.
 */
namespace Sample.Art;

/// <summary>What stands on the island and floats around it.</summary>
internal static class MapArt
{
    public static void AddTo(SpriteSheet sheet)
    {
        sheet.Add("map/ground", GroundArt.Width, GroundArt.Height, GroundArt.Paint);
        sheet.Add("map/tree0", 104, p => Tree(p, Jade, Coral));
        sheet.Add("map/tree1", 104, Pine);
        sheet.Add("map/tree2", 104, p => Tree(p, Pink, Cream));
        sheet.Add("map/rock", 104, Rock);
        // A picture of 64 by 24 pixels is only 37.5 units high; the arcs reach down to 31.5 and so
        // are not cut off.
        sheet.Add("map/wave", 64, 24, p => p.Fill(Arc(7, 29, 4, 24, 30, 150).Paired(), Mix(Sea, Color.White, 0.35f)));
        sheet.Add("map/dot", 24, p => p.Fill(Circle(50, 50, 42), Color.White));
        sheet.Add("map/spark", 40, p => p.Fill(Star(50, 50, 44, 13, 4).Grown(3), Color.White));
        // The position in this array becomes the number in the name, gem0 to gem4, so reordering
        // the colours changes which gem a name shows.
        foreach (var (index, color) in new[] { Coral, Sky, Violet, Gold, Pink }.Index())
            sheet.Add($"map/gem{index}", 60, p => Gem(p, color));
    }

    public static void Gem(Picture p, Color color)
    {
        var gem = Polygon(30, 18, 70, 18, 90, 42, 50, 88, 10, 42).Grown(2);
        p.Fill(gem.Grown(4), Ink);
        // This darkest coat stays visible only at the lower right, where none of the facets below
        // reach.
        p.Fill(gem, Darker(color));
        p.Fill(gem - Below(42), Mix(color, Color.White, 0.2f));
        p.Fill(gem & Polygon(0, 42, 68, 42, 50, 92), color);
        p.Fill(gem & Polygon(32, 42, 68, 42, 50, 90), Mix(color, Color.White, 0.25f));
        p.Fill(gem & Polygon(42, 16, 58, 16, 68, 42, 32, 42), Mix(color, Color.White, 0.6f));
        p.Fill(Star(29, 31, 10, 2.5f, 4), Color.White);
    }

    /// <summary>The launcher's emblem: a gem over a little island.</summary>
    public static void Logo(Picture p)
    {
        p.Solid(Circle(50, 50, 46), Sky);
        p.Fill(Circle(50, 50, 46), Mix(Sky, Cream, 0.55f));
        p.Fill(Star(50, 42, 90, 14, 12) & Circle(50, 50, 46), Faint(Cream, 0.55f));
        p.Fill(Below(68) & Circle(50, 50, 46), Sea);
        p.Fill(Oval(50, 76, 33, 9), Lighter(Sky));
        p.Fill(Oval(50, 74, 29, 8), Sand);
        p.Fill(Oval(50, 71, 22, 6.5f), Grass);
        p.Fill(Oval(50, 71, 9, 2.2f), Jade);
        // The ring spans radius 44 to 48, and so covers the rim at 46 where sky, rays and sea were
        // clipped.
        p.Fill(Circle(50, 50, 46).Edge(4), Gold);
        p.Fill(Star(22, 44, 5, 1.4f, 4) | Star(77, 30, 4, 1.2f, 4) | Star(76, 54, 3, 1, 4), Color.White);
        // Zoom replaces the scale and stays in force, so the gem must come last. Its middle lands
        // at 0.24 + 0.5 * 0.52 = 0.5 of the width.
        p.Zoom(p.Width / Picture.Side * 0.52f, p.Width * 0.24f, p.Width * 0.15f);
        Gem(p, Coral);
    }

    private static void Shadow(Picture p, float radius) => p.Fill(Oval(50, 84, radius, 8), Faint(Ink, 0.2f));

    private static void Tree(Picture p, Color leaves, Color fruit)
    {
        Shadow(p, 26);
        p.Solid(Box(50, 72, 12, 26, 4), Wood);
        p.Solid(Circle(50, 29, 21) | Circle(33, 48, 17).Paired() | Circle(50, 52, 17), leaves);
        p.Fill(Arc(3.5f, 50, 30, 14, 200, 255), Lighter(leaves));
        p.Fill(Circle(32, 47, 3.5f) | Circle(59, 33, 3.5f) | Circle(52, 54, 3.5f) | Circle(70, 49, 3), fruit);
    }

    private static void Pine(Picture p)
    {
        Shadow(p, 26);
        p.Solid(Box(50, 76, 11, 18, 4), Wood);
        // The tiers go from the lowest up, each hiding the tip of the one before: their feet are
        // at 69, 48 and 28.
        foreach (var (tip, reach) in new[] { (36f, 27f), (21, 21), (8, 14) })
            p.Solid(Polygon(50, tip, 50 + reach, tip + reach + 6, 50 - reach, tip + reach + 6).Grown(3), Mix(Jade, Sea, 0.25f));
    }

    private static void Rock(Picture p)
    {
        Shadow(p, 33);
        p.Solid(Polygon(25, 78, 28, 56, 43, 42, 62, 46, 72, 64, 70, 79).Grown(4), Mist);
        p.Fill(Polygon(32, 56, 44, 45, 59, 48, 52, 57).Grown(1.5f), Lighter(Mist));
        p.Solid(Polygon(64, 83, 68, 73, 78, 73, 81, 83).Grown(3), Steel);
    }
}
