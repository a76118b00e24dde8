/*
 * Paints five heroes from one set of painters, which work in a space 100 units wide whose middle
 * is x = 50. AddTo registers each painter twice: alone as the small figure, and after Card, which
 * paints the backdrop and then zooms so that the same coordinates fit the card. Body, Face and
 * Eyes are shared parts at fixed places. Later shapes cover earlier ones, so each painter goes
 * from back to front.
 */
namespace Sample.Art;

/// <summary>The heroes, each as a small figure for the map and the chat, and as a card for the carousel.</summary>
internal static class HeroArt
{
    /// <summary>
    /// The name becomes part of both sprite names, such as "heroes/fox" and "cards/fox". The
    /// backdrop is used only on the card.
    /// </summary>
    private static readonly (string Name, Color Backdrop, Action<Picture> Paint)[] Heroes =
    [
        ("fox", Jade, Fox),
        ("frog", Violet, Frog),
        ("cat", Coral, Cat),
        ("rabbit", Sky, Rabbit),
        ("penguin", Orange, Penguin),
    ];

    public static void AddTo(SpriteSheet sheet)
    {
        foreach (var (name, backdrop, paint) in Heroes)
        {
            sheet.Add($"heroes/{name}", 104, paint);
            sheet.Add($"cards/{name}", 300, 400, p =>
            {
                // Card must come first: the hero would otherwise be hidden by the backdrop and
                // miss the zoom.
                Card(p, backdrop);
                paint(p);
            });
        }
    }

    private static void Card(Picture p, Color color)
    {
        // At 300 by 400 pixels a unit is 3 pixels, so the card is about 133 units high and this
        // box leaves a margin of about 1. Shrinking it by 3 leaves the cream frame.
        var card = Box(50, 66.6f, 98, 131, 10);
        var window = card.Grown(-3);
        p.Fill(card, Cream);
        p.Fill(window, color);
        p.Fill(Circle(50, 62, 41), Faint(Cream, 0.2f));
        p.Fill(Circle(50, 62, 31), Faint(Cream, 0.25f));
        // The oval is wider than the card, so it is cut to the window to keep the frame clean.
        p.Fill(Oval(50, 132, 80, 32) & window, Darker(color));
        p.Fill(Star(17, 20, 6, 1.6f, 4) | Star(84, 16, 4, 1.2f, 4) | Star(75, 25, 2.5f, 0.8f, 4), Cream);
        // From here 100 units take 280 pixels, which leaves 10 on either side of the 300, and the
        // hero starts 76 pixels down.
        p.Zoom(2.8f, 10, 76);
    }

    /// <summary>
    /// Called after whatever belongs behind the hero, and before the head. The clothes span y from
    /// 62 to 88 and hide the upper ends of the arms; a head that reaches down to 67 then covers the
    /// neckline.
    /// </summary>
    private static void Body(Picture p, Color fur, Color clothes)
    {
        p.Fill(Oval(50, 94, 23, 4.5f), Faint(Ink, 0.25f));
        p.Solid(Oval(41, 90, 6.5f, 4).Paired(), fur);
        p.Solid(Line(8, 38, 70, 30, 77).Paired(), fur);
        p.Solid(Box(50, 75, 30, 26, 10), clothes);
    }

    private static void Eyes(Picture p, float x, float y)
    {
        p.Fill(Oval(x, y, 3.2f, 4.2f).Paired(), Ink);
        // The glints are not mirrored, as the light falls on both eyes from the same side. With x
        // = 39 the eyes are at 39 and 61, and the glints at 38.1 and 60.1, each 0.9 to the left.
        p.Fill(Circle(x - 0.9f, y - 1.6f, 1.3f) | Circle(99.1f - x, y - 1.6f, 1.3f), Color.White);
    }

    /// <summary>
    /// The places are fixed, so this suits only a head centred near (50, 46). The frog and the
    /// penguin call Eyes themselves and paint their own mouth or beak.
    /// </summary>
    private static void Face(Picture p, Color nose)
    {
        Eyes(p, 39, 47);
        p.Fill(Oval(32, 54, 4, 2.5f).Paired(), Faint(Coral, 0.45f));
        // The arc has its centre at 47.2 and a radius of 2.8, so it and its mirror image meet at x
        // = 50. The nose comes last and covers the join.
        p.Fill(Arc(1.4f, 47.2f, 54.5f, 2.8f, 0, 150).Paired(), Ink);
        p.Fill(Oval(50, 52.5f, 2.8f, 2), nose);
    }

    private static void Fox(Picture p)
    {
        // Painted before the body, so the tail shows behind it. The cream tip is a circle cut to
        // the tail's outline.
        var tail = Oval(76, 73, 10, 18).Turned(35, 76, 73);
        p.Solid(tail, Orange);
        p.Fill(tail & Circle(88, 57, 13), Cream);
        Body(p, Orange, Jade);
        p.Fill(Line(3, 38, 68, 62, 83), Wood);
        p.Solid(Polygon(27, 36, 25, 13, 45, 27).Grown(2).Paired(), Orange);
        p.Fill(Polygon(30, 30, 29, 20, 38, 27).Grown(0.5f).Paired(), Ink);
        // The cheeks are joined to the oval in one shape, so that the cream patches can be cut to
        // the whole outline.
        var head = Oval(50, 46, 26, 21) | Polygon(30, 40, 19, 53, 38, 62).Grown(1).Paired();
        p.Solid(head, Orange);
        p.Fill(head & (Oval(33, 62, 19, 13).Paired() | Oval(50, 62, 10, 10)), Cream);
        Face(p, Ink);
    }

    private static void Frog(Picture p)
    {
        // The staff goes behind the body; the green circle after Body is the hand that closes over
        // it.
        p.Solid(Line(3.5f, 82, 48, 76, 92), Wood);
        p.Solid(Circle(83, 42, 7), Sky);
        p.Fill(Circle(81, 39.5f, 2), Color.White);
        Body(p, Grass, Darker(Violet));
        p.Solid(Circle(76, 76, 4.5f), Grass);
        p.Fill(Star(50, 78, 6, 2.6f, 5), Gold);
        p.Solid(Polygon(36, 31, 48, 9, 63, 6, 57, 14, 64, 31).Grown(1.5f) | Oval(50, 33, 25, 5), Darker(Violet));
        p.Fill(Star(50, 21, 4.5f, 2, 5), Gold);
        // The bulges for the eyes are part of the head, which is why the eyes sit higher than on
        // the other heroes.
        p.Solid(Oval(50, 53, 25, 15) | Circle(36, 41, 9).Paired(), Grass);
        p.Fill(Circle(36, 41, 6.3f).Paired(), Color.White);
        Eyes(p, 37, 41.5f);
        p.Fill(Oval(32, 55, 4, 2.5f).Paired(), Faint(Coral, 0.5f));
        p.Fill(Arc(1.7f, 50, 43, 15, 50, 130), Ink);
    }

    private static void Cat(Picture p)
    {
        p.Solid(Polygon(17, 70, 15, 44, 18, 37, 22, 44, 23, 70), Color.White);
        Body(p, Sand, Steel);
        p.Solid(Line(3.5f, 13, 71, 27, 70) | Line(3.5f, 20, 71, 21, 82), Gold);
        p.Fill(Box(50, 80, 30, 4, 0), Wood);
        p.Solid(Polygon(27, 38, 26, 17, 44, 28).Grown(2).Paired(), Sand);
        p.Fill(Polygon(30, 31, 29.5f, 23, 37, 28).Grown(0.5f).Paired(), Pink);
        p.Solid(Oval(55, 17, 9, 6).Turned(-35, 55, 17), Coral);
        p.Solid(Oval(50, 46, 26, 21), Sand);
        // The helmet is the head's own oval moved up by 2, without the part below y = 37, so it
        // follows the skull and leaves the face free.
        p.Solid(Oval(50, 44, 26, 21) - Below(37), Steel);
        p.Fill(Box(50, 30, 5, 13, 1), Gold);
        Face(p, Coral);
        p.Fill((Line(1.1f, 19, 49, 29, 51) | Line(1.1f, 20, 57, 29, 55)).Paired(), Ink);
        p.Solid(Polygon(64, 69, 82, 69, 82, 80, 73, 88, 64, 80).Grown(2), Sky);
        p.Fill(Star(73, 76, 6, 2.6f, 5), Cream);
    }

    private static void Rabbit(Picture p)
    {
        Body(p, Cream, Pink);
        p.Fill(Line(3, 50, 73, 50, 83) | Line(3, 45, 78, 55, 78), Cream);
        // The ear and its pink inside turn by the same angle about the same point near the root,
        // so they stay aligned.
        p.Solid(Oval(38, 20, 7, 16).Turned(-10, 38, 30).Paired(), Cream);
        p.Fill(Oval(38, 20, 3, 11).Turned(-10, 38, 30).Paired(), Pink);
        p.Solid(Oval(50, 47, 25, 20), Cream);
        Face(p, Pink);
        p.Solid(Star(69, 31, 6, 2, 5).Grown(2.5f), Coral);
        p.Fill(Circle(69, 31, 2.6f), Gold);
    }

    private static void Penguin(Picture p)
    {
        // Passed as both fur and clothes, so that arms and torso look like one coat of feathers.
        // The gold feet are then painted over those from Body.
        var feathers = Mix(Dusk, Sky, 0.25f);
        Body(p, feathers, feathers);
        p.Solid(Oval(40, 91, 7, 3).Paired(), Gold);
        p.Fill(Oval(50, 77, 10, 10), Cream);
        p.Solid(Line(6, 38, 67, 62, 67, 65, 79), Coral);
        p.Solid(Oval(50, 45, 25, 21), feathers);
        p.Fill(Circle(39, 48, 11).Paired() | Oval(50, 56, 17, 8.5f), Cream);
        Eyes(p, 39, 47);
        p.Fill(Oval(33, 54, 3.5f, 2.2f).Paired(), Faint(Coral, 0.45f));
        p.Fill(Polygon(45.5f, 52, 54.5f, 52, 50, 57).Grown(1.3f), Orange);
        p.Solid(Oval(50, 20, 22, 8) | Box(50, 26, 34, 10, 2), Color.White);
        p.Solid(Box(50, 31, 38, 3.5f, 1.7f), Gold);
        p.Fill(Star(50, 20.5f, 4.5f, 2, 5), Sea);
    }
}
