using System.Numerics;
using Orvo.Engine;

/// <summary>Gives the text on its object the wording, font and font size of the current language.</summary>
public class LocalizeText : Component
{
    private const string PlaceholderFontName = "MY";

    /// <summary>Whether texts created from now on show their key in red beneath them.</summary>
    [Bound]
    public static bool ShowNumberForDebug;

    /// <summary>A note for the game's own tools; nothing here reads it.</summary>
    public bool DontChange;

    /// <summary>The key to look up; empty leaves the wording alone.</summary>
    public string? localText;

    /// <summary>The font size in "cn" and "tw"; 0 keeps the text's own.</summary>
    public int cnFontSize;

    /// <summary>The font size in every other language; 0 keeps the text's own.</summary>
    public int enFontSize;

    private Text? text => field ??= Owner.Get<Text>();

    /// <summary>Takes the size and the wording anew, as after a change of language.</summary>
    public void Sync()
    {
        SyncFontSize();
        SyncLocalText();
    }

    /// <summary>Gives the text the size that is set for the current language, if one is.</summary>
    public void SyncFontSize()
    {
        var size = Localize.Language is "cn" or "tw" ? cnFontSize : enFontSize;
        if (size != 0)
            text?.FontSize = size;
    }

    /// <summary>Gives the text the current language's wording of the key, if there is a key.</summary>
    public void SyncLocalText()
    {
        if (!string.IsNullOrEmpty(localText))
            text?.Content = Localize.GetString(localText);
    }

    protected override void OnCreated()
    {
        if (text is null)
            return;

        if (text.Font?.Name == PlaceholderFontName)
            text.Font = Localize.GetLanguageFont(null);
        if (ShowNumberForDebug && !string.IsNullOrEmpty(localText))
            ShowKey(text.Rectangle);
        Sync();
    }

    private void ShowKey(RectangleTransform above)
    {
        var label = SceneObject.WithRectangle(localText!, above.Parent).Add(new Text
        {
            Content = localText,
            Font = Font.BuiltIn,
            FontSize = 28,
            Color = Color.Red,
            TakesPointer = false,
            HorizontalOverflow = HorizontalOverflow.Overflow,
        }).Rectangle;

        // With the same box, the key starts right beneath the text's corner.
        (label.Pivot, label.Size) = (above.Pivot, above.Size);
        label.LocalPosition = above.LocalPosition - Vector3.UnitY * above.Size.Y;
        (label.LocalScale, label.LocalRotation) = (above.LocalScale, above.LocalRotation);
    }
}
