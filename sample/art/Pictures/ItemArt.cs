/*
 * Queues one sprite for each pairing of a stone with a kind, 5 * 8 = 40 in all. AddTo binds a
 * stone's colour to a kind's painter, and SpriteSheet.Save calls the result later. The painters
 * share no state and layer their shapes from back to front; the crown and the key also call Jewel
 * for their stone.
 */
namespace Sample.Art;

/// <summary>Every kind of item in every stone.</summary>
internal static class ItemArt
{
    /// <summary>
    /// The names here and in Kinds form the sprite names that Item.Icon asks for, so a renamed
    /// entry must be renamed in the table of items too.
    /// </summary>
    public static readonly (string Name, Color Color)[] Stones =
        [("jade", Jade), ("azure", Sky), ("violet", Violet), ("ruby", Coral), ("amber", Orange)];

    public static readonly (string Name, Action<Picture, Color> Paint)[] Kinds =
    [
        ("sword", Sword), ("shield", Shield), ("potion", Potion), ("ring", Ring),
        ("key", Key), ("book", Book), ("crown", Crown), ("wand", Wand),
    ];

    public static void AddTo(SpriteSheet sheet)
    {
        foreach (var (stone, color) in Stones)
        {
            foreach (var (kind, paint) in Kinds)
                sheet.Add($"items/{stone}-{kind}", 128, p => paint(p, color));
        }
    }

    private static void Jewel(Picture p, float x, float y, float radius, Color color)
    {
        p.Solid(Circle(x, y, radius), color);
        // The glint's far side lies about 0.72 of the radius from the middle, so it stays within
        // the jewel at any size.
        p.Fill(Circle(x - radius / 3, y - radius / 3, radius / 4), Color.White);
    }

    private static void Sword(Picture p, Color color)
    {
        var blade = Polygon(41, 66, 41, 14, 50, 0, 59, 14, 59, 66);
        p.Solid(Line(8, 50, 70, 50, 90).Turned(45), Wood);
        p.Solid(blade.Turned(45), Lighter(color));
        // The blade is halved while upright and turned afterwards, so the shade follows its
        // length; halved after turning, it would be cut straight down the picture.
        p.Fill((blade & RightOf(50)).Turned(45), color);
        p.Solid((Line(8, 33, 68, 67, 68) | Circle(50, 93, 6)).Turned(45), Gold);
    }

    private static void Shield(Picture p, Color color)
    {
        // Two wide circles overlap between x = 18 and 82 and meet in a point near y = 89.
        // Below(14) levels the top, and the paired circle scoops out both shoulders.
        var shield = (Circle(72, 40, 54) & Circle(28, 40, 54) & Below(14)) - Circle(28, -14, 32).Paired();
        p.Solid(shield, Steel);
        p.Fill(shield.Grown(-7), color);
        p.Fill(shield.Grown(-7) & RightOf(50), Darker(color));
        p.Fill(Star(50, 47, 14, 6.5f, 5).Grown(1), Cream);
    }

    private static void Potion(Picture p, Color color)
    {
        p.Solid(Box(50, 15, 16, 14, 3), Wood);
        p.Solid(Circle(50, 62, 28) | Box(50, 34, 20, 24, 2), Lighter(Steel));
        p.Solid(Box(50, 24, 28, 7, 3.5f), Steel);
        p.Fill(Circle(50, 62, 24) & Below(54), color);
        // At y = 54 the liquid's circle is about 22.6 units wide to each side, so an oval of 22.5
        // fits its surface. Moving the level means a new width here.
        p.Fill(Oval(50, 54, 22.5f, 4) | Circle(58, 70, 3.5f) | Circle(47, 77, 2.2f), Lighter(color));
        p.Fill(Arc(3.5f, 50, 62, 18, 150, 215), Faint(Color.White, 0.85f));
    }

    private static void Ring(Picture p, Color color)
    {
        p.Solid(Circle(50, 63, 22).Edge(10), Gold);
        p.Solid(Polygon(39, 13, 61, 13, 70, 25, 50, 45, 30, 25).Grown(1), color);
        p.Fill(Polygon(44, 13, 56, 13, 60, 25, 40, 25), Lighter(color));
    }

    private static void Key(Picture p, Color color)
    {
        var teeth = Line(7, 50, 88, 64, 88) | Line(7, 50, 74, 61, 74);
        p.Solid((Circle(50, 23, 20) | Line(9, 50, 30, 50, 93) | teeth).Turned(45), Gold);
        // Turning takes the bow to the upper right, so the jewel is placed there directly; being
        // unturned, it keeps its glint at the upper left.
        Jewel(p, 68.5f, 30.5f, 9.5f, color);
    }

    private static void Book(Picture p, Color color)
    {
        p.Solid(Box(50, 56, 60, 64, 7), Cream);
        p.Solid(Box(63, 84, 8, 16, 1), Gold);
        p.Solid(Box(50, 44, 62, 64, 7), color);
        p.Fill(Box(50, 44, 62, 64, 7) - RightOf(30), Darker(color));
        p.Fill(Star(55, 43, 16, 5, 4).Grown(1), Cream);
    }

    private static void Crown(Picture p, Color color)
    {
        var knobs = Circle(15, 33, 5).Paired() | Circle(50, 22, 6);
        p.Solid(Oval(50, 52, 27, 20), color);
        p.Solid(Polygon(22, 76, 15, 36, 34, 52, 50, 25, 66, 52, 85, 36, 78, 76).Grown(1) | knobs, Gold);
        p.Solid(Box(50, 78, 62, 10, 5), Cream);
        Jewel(p, 50, 58, 7.5f, color);
    }

    private static void Wand(Picture p, Color color)
    {
        p.Solid(Line(8, 20, 84, 58, 42), Wood);
        p.Solid(Line(9, 19, 85, 25, 78), Gold);
        // The star turns about its own middle; the default of (50, 50) would swing it off the
        // stick.
        p.Solid(Star(62, 37, 24, 12, 5).Grown(3).Turned(15, 62, 37), color);
        p.Fill(Circle(58, 33, 4) | Star(24, 30, 8, 2.2f, 4) | Star(78, 76, 6, 1.8f, 4), Lighter(color));
    }
}
