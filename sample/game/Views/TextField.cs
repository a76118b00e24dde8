namespace Sample.Game;

/// <summary>A line to type in. It takes the keys for as long as it is shown.</summary>
internal sealed class TextField : View
{
    private readonly Text label;
    private readonly Image caret;

    public TextField(Transform parent, Action onEnter) : base("TextField", parent)
    {
        (label, caret) = (Outlet<Text>("Label"), Outlet<Image>("Caret"));
        UserInput.Typed.AddListener(text => IfShown(() => Type(text)));
        UserInput.Struck(EditKey.Backspace).AddListener(() => IfShown(RubOut));
        UserInput.Struck(EditKey.Enter).AddListener(() => IfShown(onEnter));
    }

    public string Content
    {
        get => label.Content;
        set
        {
            label.Content = value;
            Outlet<Text>("Prompt").Enabled = value == "";

            // A text that is too long slides out to the left, so its end stays in view.
            var room = Outlet<RectangleTransform>("Window").Size.X - caret.Rectangle.Size.X;
            label.Rectangle.AnchoredPosition = new(Math.Min(room - label.PreferredWidth, 0), 0);
            caret.Rectangle.AnchoredPosition = new(Math.Min(label.PreferredWidth, room), 0);

            // Keys and clicks come by different routes, so one who drives the game by both learns here when keys have arrived.
            LogMgr.Instance.Info($"The field holds '{value}'");
        }
    }

    public override void Update() => caret.Enabled = GameClock.Time % 1 < 0.6f;

    public void Type(string text)
    {
        if (Content.Length + text.Length <= Chat.LongestLine)
            Content += text;
    }

    private void RubOut() => Content = string.Concat(Content.EnumerateRunes().SkipLast(1));

    private void IfShown(Action action)
    {
        if (Owner.IsActiveInScene)
            action();
    }
}
