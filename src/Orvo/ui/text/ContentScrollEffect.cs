using Orvo.Engine;

/// <summary>A marquee: keeps the scroll view on its object moving while the content is too wide for it.</summary>
public partial class ContentScrollEffect : Widget
{
    private const string Padding = "   ";

    public ScrollType scrollType = ScrollType.Restart;

    /// <summary>The share of the whole way that is covered in a second.</summary>
    public float scrollSpeed = 0.1f;

    /// <summary>Whether the text is padded with spaces, so that it does not start and end hard against the edges.</summary>
    public bool isRemainSpace = true;

    private ScrollView? rect;
    private Direction direction;

    private float Step => scrollSpeed * GameClock.FrameTime;

    /// <summary>The view, while its content is too wide.</summary>
    private ScrollView? Overflowing => rect?.Content?.Size.X > Rectangle.Size.X ? rect : null;

    /// <summary>Pads the text, unless it already starts or ends with white space.</summary>
    public void CheckStringFormat()
    {
        if (isRemainSpace && Owner.FirstBelow<Text>() is { Content: [_, ..] content } text
            && !char.IsWhiteSpace(content[0]) && !char.IsWhiteSpace(content[^1]))
        {
            text.Content = Padding + content + Padding;
        }
    }

    /// <summary>Moves on by one frame, starting over after the end.</summary>
    public void ScrollRestart()
    {
        if (Overflowing is { } view)
            view.HorizontalPosition = (view.HorizontalPosition > 1 ? 0 : view.HorizontalPosition) + Step;
    }

    /// <summary>Moves on by one frame, turning after either end.</summary>
    public void ScrollYoyo()
    {
        if (Overflowing is not { } view)
            return;

        direction = view.HorizontalPosition switch
        {
            > 1 => Direction.Right,
            < 0 => Direction.Left,
            _ => direction,
        };
        view.HorizontalPosition += direction == Direction.Left ? Step : -Step;
    }

    protected override void OnStarted()
    {
        rect = Owner.Get<ScrollView>();
        rect?.HorizontalPosition = 0;
    }

    protected override void OnFrame()
    {
        CheckStringFormat();
        if (scrollType == ScrollType.Yoyo)
            ScrollYoyo();
        else if (scrollType == ScrollType.Restart)
            ScrollRestart();
    }
}
