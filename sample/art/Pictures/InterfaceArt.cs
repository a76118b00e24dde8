/*
 * Queues the white interface shapes, the tab icons and the emotes on a sprite sheet. AddTo only
 * stores a painter under each name; SpriteSheet.Save runs them later and in parallel, so a painter
 * may touch nothing but the Picture it is given. Painters count in units, 100 to the width, while
 * sizes and borders are in pixels. Later fills cover earlier ones, so each painter works from back
 * to front.
 */
namespace Sample.Art;

/// <summary>Panels, buttons, the tabs' icons and the emotes. What is white takes its colour from the template.</summary>
internal static class InterfaceArt
{
    public static void AddTo(SpriteSheet sheet)
    {
        AddPanel(sheet, "ui/panel", 24);
        AddPanel(sheet, "ui/pill", 10);
        // Edge(12) reaches 6 units to both sides of the box's outline, so the ring ends 49 units
        // from the middle and just fits.
        sheet.Add("ui/frame", 48, 48, p => p.Fill(Box(50, 50, 86, 86, 22).Edge(12), Color.White), border: 20);
        sheet.Add("ui/button", 64, 64, Button, border: 30);
        sheet.Add("ui/disc", 200, p => p.Fill(Circle(50, 50, 49), Color.White));
        sheet.Add("ui/arrow", 40, p => p.Fill(Line(18, 38, 18, 70, 50, 38, 82), Color.White));
        sheet.Add("ui/tip", 32, p => p.Fill(Polygon(6, 0, 94, 0, 50, 52).Grown(4), Color.White));

        sheet.Add("tabs/map", 72, Map);
        sheet.Add("tabs/bag", 72, Bag);
        sheet.Add("tabs/heroes", 72, Medal);
        sheet.Add("tabs/chat", 72, Chat);

        sheet.Add("emotes/001", 52, p => Emote(p, Arc(6, 50, 50, 22, 35, 145)));
        sheet.Add("emotes/002", 52, p => Emote(p, Circle(50, 56, 24) & Below(56)));
        sheet.Add("emotes/003", 52, p => Emote(p, Oval(50, 68, 10, 12)));
        // With Y pointing down, 225 to 315 degrees runs over the top of the circle and frowns,
        // where 35 to 145 runs along the bottom and smiles.
        sheet.Add("emotes/004", 52, p => Emote(p, Arc(6, 50, 84, 20, 225, 315)));
        sheet.Add("emotes/005", 52, p => p.Solid((Circle(31, 36, 23) | Polygon(15, 51, 50, 30, 50, 87).Grown(2)).Paired(), Coral));
    }

    public static void AddPanel(SpriteSheet sheet, string name, int radius)
    {
        // Radius 24 gives a side of 52 and a border of 25, which leaves 2 pixels to stretch
        // between the corners.
        var side = 2 * radius + 4;
        sheet.Add(name, side, side, p => p.Fill(Box(50, 50, 100, 100, 100f * radius / side), Color.White), border: radius + 1);
    }

    private static void Button(Picture p)
    {
        p.Fill(Box(50, 50, 100, 100, 32), new(0.78f, 0.68f, 0.62f));
        p.Fill(Box(50, 45.5f, 100, 91, 32), Color.White);
    }

    private static void Emote(Picture p, Shape mouth)
    {
        p.Solid(Circle(50, 50, 45), Gold);
        p.Fill(Oval(22, 55, 8, 5).Paired(), Faint(Coral, 0.5f));
        p.Fill(Oval(35, 39, 5.5f, 8).Paired() | mouth, Ink);
    }

    private static void Map(Picture p)
    {
        var map = Polygon(12, 28, 37, 20, 63, 28, 88, 20, 88, 78, 63, 86, 37, 78, 12, 86).Grown(2);
        p.Solid(map, Grass);
        p.Fill((map & RightOf(37)) - RightOf(63), Sand);
        p.Fill(Circle(24, 68, 3) | Circle(35, 62, 3) | Circle(47, 65, 3), Ink);
        p.Solid(Circle(62, 27, 16) | Polygon(49, 36, 75, 36, 62, 60), Coral);
        p.Fill(Circle(62, 27, 6), Cream);
    }

    private static void Bag(Picture p)
    {
        // The handle comes first so that the flap, whose top is at 23, covers its ends at 24.
        p.Solid(Arc(7, 50, 24, 13, 180, 360), Wood);
        p.Solid(Box(50, 68, 84, 32, 9), Wood);
        p.Solid(Box(50, 57, 66, 68, 18), Orange);
        p.Solid(Box(50, 40, 68, 34, 15), Mix(Orange, Gold, 0.5f));
        p.Solid(Box(50, 58, 14, 18, 4), Cream);
    }

    private static void Medal(Picture p)
    {
        p.Solid(Polygon(32, 55, 50, 63, 38, 92, 32, 81, 19, 83).Grown(1).Paired(), Coral);
        p.Solid(Circle(50, 41, 33), Gold);
        p.Fill(Circle(50, 41, 24), Orange);
        p.Fill(Star(50, 42, 17, 8, 5).Grown(1.5f), Cream);
    }

    private static void Chat(Picture p)
    {
        p.Solid(Box(50, 45, 82, 60, 24) | Polygon(28, 68, 24, 88, 52, 70).Grown(2), Sky);
        p.Fill(Circle(30, 45, 6).Paired() | Circle(50, 45, 6), Cream);
    }
}
