using System.Collections;

namespace Orvo.Player;

/// <summary>What the player itself shows in the window, in front of the game.</summary>
internal static class Notices
{
    public static readonly Color ErrorBackground = Color.FromRgb(0x3A1418);
    public static readonly Color BannerBackground = Color.FromRgb(0xF4F5F7);

    private const float Margin = 24;
    private const float BannerSeconds = 5;

    private static readonly Queue<(string Title, string Message)> Banners = [];

    /// <summary>Covers the present scene with the reason why it did not start.</summary>
    public static void ShowStartUpError(Exception exception)
    {
        var panel = Fill(NewCanvas("Start-up error").Transform, margin: 0);
        panel.Add(new Image { Color = ErrorBackground });
        // The console shows a content fault as this same line, and anything else with where the code was.
        var message = exception is ContentException ? exception.Message : $"{exception.Message}\n\nThe console has the details.";
        Write(Fill(panel.Transform, 2 * Margin), "The game could not start", message, Color.White);
    }

    /// <summary>Shows a notification at the top for a few seconds or until it is clicked, after those before it.</summary>
    public static void ShowBanner(string title, string message)
    {
        if (Banners.Contains((title, message)))
            return;

        Banners.Enqueue((title, message));
        if (Banners.Count > 1)
            return;

        var canvas = NewCanvas("Banners");
        canvas.Owner.IsKeptAcrossLoads = true;
        canvas.StartSequence(ShowBanners(canvas));
    }

    private static IEnumerator ShowBanners(Canvas canvas)
    {
        for (; Banners.TryPeek(out var banner); Banners.Dequeue())
        {
            var card = Fill(canvas.Transform, Margin).Add(new Image { Color = BannerBackground });
            card.Owner.Add<Button>().Clicked.AddListener(card.Owner.Destroy);
            card.Rectangle.AnchorMin = card.Rectangle.Pivot = new(0, 1);
            card.Rectangle.AnchoredPosition = new(Margin, -Margin);
            var body = Write(Fill(card.Transform, Margin), banner.Title, banner.Message, Color.FromRgb(0x1C1E24));

            for (var end = GameClock.RealTime + BannerSeconds; card.IsAlive && GameClock.RealTime < end;)
            {
                // The text wraps anew when the window is resized.
                var height = body.PreferredHeight - body.Rectangle.ExtraSize.Y + 2 * Margin;
                card.Rectangle.ExtraSize = card.Rectangle.ExtraSize with { Y = height };
                yield return null;
            }
            card.Owner.Destroy();
        }
        canvas.Owner.Destroy();
    }

    private static Canvas NewCanvas(string name) =>
        SceneObject.WithRectangle(name).Add(new Canvas { DesignSize = new(720, 1280), SortingOrder = int.MaxValue });

    private static SceneObject Fill(Transform parent, float margin)
    {
        var box = SceneObject.WithRectangle("", parent);
        var rectangle = (RectangleTransform)box.Transform;
        (rectangle.AnchorMin, rectangle.AnchorMax, rectangle.ExtraSize) = (Vector2.Zero, Vector2.One, new(-2 * margin));
        return box;
    }

    /// <summary>Writes a heading in a box, and gives the text beneath it.</summary>
    private static Text Write(SceneObject box, string heading, string message, Color color)
    {
        var title = box.Add(new Text
        {
            Content = heading,
            Color = color,
            FontSize = 32,
            Style = FontStyle.Bold,
            HorizontalOverflow = HorizontalOverflow.Overflow,
        });

        var body = Fill(box.Transform, margin: 0).Add(new Text { Content = message, Color = color, ReadsTags = false });
        body.Rectangle.Pivot = Vector2.Zero;
        body.Rectangle.ExtraSize = new(0, -title.PreferredHeight - Margin / 2);
        return body;
    }
}
