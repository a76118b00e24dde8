namespace Orvo.Benchmarks;

/// <summary>Whole frames of a list that scrolls back and forth. Its items are plain, to hide none of its own cost.</summary>
internal sealed class Lists
{
    private const int ItemHeight = 100;
    private const int PixelsPerFrame = 40;
    private const int FramesPerSweep = 400;

    // The items repeat after this many, so a longer list looks the same at any multiple of it.
    private const int Few = 100;

    private readonly SteppedScene scene = new();
    private readonly RectangleTransform content;
    private readonly ListViewEx list;

    private Lists()
    {
        var view = Box(SceneObject.WithRectangle().Add<Canvas>().Transform);
        view.Size = new(200, 10 * ItemHeight);
        content = Box(view);
        view.Owner.Add(new ScrollView { Content = content });
        list = view.Owner.Add(new ListViewEx
        {
            ItemWidth = 200,
            ItemHeight = ItemHeight,
            ShowRow = 10,
            onCreateItem = () => Box(null).Owner.Add<Image>().Owner,
            onRefreshItem = (item, data) => item.Get<Image>()!.Color = new((int)data % Few / (float)Few, 0, 0),
        });
    }

    public static Measurement Scroll()
    {
        var lists = new Lists();
        var (many, few) = (Items(100_000), Items(Few));
        return new Pair(() => lists.Turn(many), () => lists.Turn(few), Agree).Measure();

        bool Agree() => Shown(many) is [_, ..] shown && Shown(few).SequenceEqual(shown);

        static List<object> Items(int count) => [.. Enumerable.Range(0, count).Cast<object>()];

        byte[] Shown(List<object> items)
        {
            lists.Turn(items);
            return [.. FrameLoop.DrawList.Vertices.ToArray().Select(vertex => vertex.Color.R).Order()];
        }
    }

    private static RectangleTransform Box(Transform? parent)
    {
        var box = (RectangleTransform)SceneObject.WithRectangle("", parent).Transform;
        box.AnchorMin = box.AnchorMax = box.Pivot = new(0.5f, 1);
        return box;
    }

    // Among the last items, where a cost that grew with the position would be at its worst.
    private Cost Turn(List<object> items)
    {
        list.Data = items;
        var start = (items.Count - Few) * ItemHeight;
        Sweep(start);
        return Cost.Of(() => Sweep(start)) / FramesPerSweep;
    }

    private void Sweep(int start)
    {
        for (var frame = 0; frame < FramesPerSweep; frame++)
        {
            content.AnchoredPosition = new(0, start + Math.Abs(frame - FramesPerSweep / 2) * PixelsPerFrame);
            scene.Step();
        }
    }
}
