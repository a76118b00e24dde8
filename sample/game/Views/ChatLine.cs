namespace Sample.Game;

/// <summary>A speaker, and a bubble that is as large as what they said.</summary>
internal sealed class ChatLine(Transform parent) : View("ChatLine", parent)
{
    private static readonly Vector2 Padding = new(44, 30);
    private static readonly Color OwnBubble = Color.FromRgb(0x1F6F8F);

    public RectangleTransform Rectangle => (RectangleTransform)Owner.Transform;

    public void Show(string name, Hero hero, string richText, bool isOwn)
    {
        Outlet<Text>("Name").Content = name;
        Outlet<Image>("Figure").Sprite = hero.Figure;

        var words = Outlet<QobRichText>("Words");
        words.font = Font.BuiltIn;
        FillByWords(words, richText);

        var bubble = Outlet<Image>("Bubble");
        bubble.Rectangle.Size = new Vector2(words.PreferredWidth, words.PreferredHeight) + Padding;
        if (isOwn)
            bubble.Color = OwnBubble;
        Rectangle.Size = Rectangle.Size with { Y = bubble.Rectangle.Size.Y - bubble.Rectangle.AnchoredPosition.Y };
    }

    // Rich text wraps at any letter, which suits Chinese. A word that it would split is moved down whole.
    private static void FillByWords(QobRichText label, string richText)
    {
        var words = richText.Split(' ');
        label.text = words[0];
        foreach (var word in words[1..])
        {
            var (before, lines) = (label.text, label.Lines);
            label.text = $"{before} {word}";
            if (label.Lines > lines)
                label.text = $"{before}\n{word}";
        }
    }
}
