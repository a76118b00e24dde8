using Orvo.Engine;

/// <summary>The looks of one tab of a <see cref="UITabBehavious"/>. Each part is a child that is switched on and off.</summary>
public sealed class UITabButton : Component
{
    public Image? selected_image;

    public Image? lock_image;

    /// <summary>The label; if none is given, the first text beneath the tab.</summary>
    public Text? m_text;

    private bool m_init;
    private bool isLock;

    /// <summary>The object's tab button, added if it has none, and ready for use; null without a live object.</summary>
    [Bound]
    public static UITabButton? Get(SceneObject? go)
    {
        if (go is not { IsAlive: true })
            return null;

        var button = go.GetOrAdd<UITabButton>();
        button.OnStarted();
        return button;
    }

    /// <summary>Shows or hides this tab's selected image, and leaves the other tabs alone.</summary>
    [Bound]
    public void SetSelected(bool isSelected) => selected_image?.Owner.Active = isSelected;

    /// <summary>A locked tab shows its lock in place of its label, and cannot be chosen.</summary>
    public void SetLock(bool isLock)
    {
        this.isLock = isLock;
        lock_image?.Owner.Active = isLock;
        m_text?.Owner.Active = !isLock;
    }

    [Bound]
    public bool IsLock() => isLock;

    public void SetText(string? text) => m_text?.Content = text;

    public void SetTextColor(Color col) => m_text?.Color = col;

    protected override void OnStarted()
    {
        if (!m_init)
            m_text ??= Owner.FirstBelow<Text>();
        m_init = true;
    }
}
