using System.Globalization;
using Orvo.Engine;

/// <summary>A tab bar. Its tabs are its children, named "0", "1" and so on, each with a <see cref="Button"/>.</summary>
public sealed class UITabBehavious : Component
{
    /// <summary>Lets drags on the relays of the bar and its tabs move the scroll view on its parent.</summary>
    public bool IsDrag;

    private Action<int>? m_onClickBtn;
    private Func<int, bool>? m_onClickCheck;

    private IEnumerable<(int Index, SceneObject Tab)> Tabs
    {
        get
        {
            for (var index = 0; index < Transform.Children.Count; index++)
            {
                if (TabAt(index) is { } tab)
                    yield return (index, tab);
            }
        }
    }

    /// <summary>Sets the one callback that hears of each chosen tab, even the one that was selected already.</summary>
    [Bound]
    public void RegisterClickEvent(Action<int>? callback) => m_onClickBtn = callback;

    /// <summary>Sets the one callback that may refuse a tab, by returning false.</summary>
    [Bound]
    public void RegisterClickCheckEvent(Func<int, bool>? callback) => m_onClickCheck = callback;

    /// <summary>Acts as a click on that tab.</summary>
    [Bound]
    public void SetIndex(int index)
    {
        if (TabAt(index) is { } tab)
            OnClickBtn(tab);
    }

    /// <summary>Selects a tab and reports it, unless it is missing, destroyed, locked or refused.</summary>
    public void OnClickBtn(SceneObject? go)
    {
        if (go is null || !int.TryParse(go.Name, CultureInfo.InvariantCulture, out var index))
            return;
        if (UITabButton.Get(go) is not { } chosen || chosen.IsLock() || m_onClickCheck?.Invoke(index) == false)
            return;

        foreach (var (_, tab) in Tabs)
            UITabButton.Get(tab)?.SetSelected(tab == go);
        m_onClickBtn?.Invoke(index);
    }

    /// <summary>Leaves that many tabs open, and locks the rest.</summary>
    public void SetLock(int bagOpen)
    {
        foreach (var (index, tab) in Tabs)
            UITabButton.Get(tab)?.SetLock(index >= bagOpen);
    }

    protected override void OnStarted()
    {
        foreach (var (_, tab) in Tabs)
            tab.Get<Button>()?.Clicked.AddListener(() => OnTabClicked(tab));

        if (!IsDrag || Transform.Parent?.Owner.Get<ScrollView>() is not { } scrollRect)
            return;

        foreach (var handle in Tabs.Select(entry => entry.Tab).Prepend(Owner))
            handle.Get<EventTriggerListener>()?.onDrag?.AddListener(scrollRect.OnDrag);
    }

    private SceneObject? TabAt(int index) => Transform.Child(index.ToString(CultureInfo.InvariantCulture))?.Owner;

    private void OnTabClicked(SceneObject tab)
    {
        // A dragged tab travels with the pointer, so every scroll of the bar would end as a click on it.
        if (!(IsDrag && PointerRouter.Pointer.IsDragging))
            OnClickBtn(tab);
    }
}
