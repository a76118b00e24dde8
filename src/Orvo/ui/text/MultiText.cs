using System.Numerics;
using Orvo.Engine;

/// <summary>Sizes its parent, a panel, around the text on its own object whenever that text changes.</summary>
public partial class MultiText : Widget
{
    public AutoDirection direction = AutoDirection.Vertical;

    /// <summary>0 becomes the panel's height at start.</summary>
    public float minHeight;

    /// <summary>0 becomes the panel's width at start.</summary>
    public float minWidth;

    /// <summary>0 sets no limit.</summary>
    public float maxHeight;

    /// <summary>0 sets no limit.</summary>
    public float maxWidth;

    public float marginHorizontal = 10;
    public float marginVertical;

    /// <summary>With <see cref="AutoDirection.Both"/>, the width at which the text stops growing and wraps; 0 sets none.</summary>
    public float maxContentWidth;

    /// <summary>Whether an empty text collapses the panel along the axes that follow it.</summary>
    public bool disableOnEmpty;

    private RectangleTransform? parent;
    private Text? content;
    private SizeFitter? sizeFitter;
    private string? preText;
    private bool refreshed;

    /// <summary>Finds the text, the fitter and the panel, and takes the panel's size for the minimums that are 0.</summary>
    public void Init()
    {
        content = Owner.Get<Text>();
        sizeFitter = Owner.Get<SizeFitter>();
        parent = Transform.Parent as RectangleTransform;
        if (direction == AutoDirection.None)
            direction = AutoDirection.Vertical;
        if (parent is null)
            return;

        if (minHeight == 0)
            minHeight = parent.Size.Y;
        if (minWidth == 0)
            minWidth = parent.Size.X;
    }

    /// <summary>Sizes the panel if the text has changed, and once more at the next call, when the fitter has caught up.</summary>
    public void RefreshText()
    {
        if (content is null)
            Init();
        if (content is null || parent is null || (content.Content == preText && refreshed))
            return;

        refreshed = content.Content == preText;
        preText = content.Content;
        var isCollapsed = disableOnEmpty && preText.Length == 0;
        if (direction == AutoDirection.Both && maxContentWidth > 0 && !isCollapsed)
            LimitContentWidth(content);

        var size = isCollapsed ? Vector2.Zero : new(
            Limit(Rectangle.Size.X + marginHorizontal, minWidth, maxWidth),
            Limit(Rectangle.Size.Y + marginVertical, minHeight, maxHeight));
        parent.Size = direction switch
        {
            AutoDirection.Both => size,
            AutoDirection.Horizontal => size with { Y = minHeight },
            _ => size with { X = minWidth },
        };
    }

    /// <summary>Adds a fitter that keeps the text's height, unless the object has one already; once destroyed, nothing.</summary>
    public void AssureContentSizeFilter()
    {
        if (IsAlive)
            sizeFitter = Owner.Get<SizeFitter>() ?? Owner.Add(new SizeFitter { Vertical = SizeFit.Preferred });
    }

    protected override void OnStarted() => Init();

    protected override void OnFrame() => RefreshText();

    private static float Limit(float length, float min, float max) =>
        max > 0 ? Math.Min(Math.Max(length, min), max) : Math.Max(length, min);

    private void LimitContentWidth(Text text)
    {
        var wraps = text.PreferredWidth > maxContentWidth;
        if (wraps)
            Rectangle.Size = Rectangle.Size with { X = maxContentWidth };
        sizeFitter?.Horizontal = wraps ? SizeFit.Unconstrained : SizeFit.Preferred;
        sizeFitter?.Vertical = wraps ? SizeFit.Preferred : SizeFit.Unconstrained;
    }
}
