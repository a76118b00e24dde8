using Orvo.Engine;

/// <summary>
/// Shows a list of any length through a small pool of item objects, beside a <see cref="ScrollView"/>; vertical if that
/// can scroll vertically. The content and the items need their anchors and pivots in the middle of the leading edge:
/// (0.5, 1) in a vertical list and (0, 0.5) in a horizontal one.
/// </summary>
public sealed partial class ListViewEx : Component
{
    public float ItemWidth;
    public float ItemHeight;
    public float ItemSpaceX;
    public float ItemSpaceY;

    /// <summary>How many columns a vertical list has.</summary>
    public int PerColCount = 1;

    /// <summary>How many rows a horizontal list has.</summary>
    public int PerRowCount = 1;

    /// <summary>How many rows a vertical list keeps filled beyond each edge.</summary>
    public int ReservedRow = 3;

    /// <summary>How many columns a horizontal list keeps filled beyond each edge.</summary>
    public int ReservedCol = 3;

    /// <summary>How many rows a vertical list shows at once.</summary>
    public int ShowRow;

    /// <summary>How many columns a horizontal list shows at once.</summary>
    public int ShowCol;

    /// <summary>Makes one item object, with a rectangle. The whole pool is made when the first list is given.</summary>
    [Bound]
    public Func<SceneObject?>? onCreateItem;

    /// <summary>Called by <see cref="PreDestroy"/> for each child of the content.</summary>
    [Bound]
    public Action<SceneObject>? onDisposeItem;

    /// <summary>Makes an item object show an element of the list.</summary>
    [Bound]
    public Action<SceneObject, object>? onRefreshItem;

    /// <summary>Names the item object that shows an element.</summary>
    [Bound]
    public Func<object, string>? onGetItemName;

    private ScrollView? scroll;
    private List<object>? datas;
    private int dataAmount;

    /// <summary>The caller's own list. Another list, or a changed count, lays out anew from the start; else it refreshes.</summary>
    public List<object>? Data
    {
        get => datas;
        [Bound]
        set
        {
            var needsPool = value is not null && !isCreateCache && CanScroll;
            if (needsPool)
                CreateItems();

            if (needsPool || value != datas || dataAmount != DataCount)
            {
                datas = value;
                dataAmount = DataCount;
                LayOut();
            }
            RefreshItems();
        }
    }

    /// <summary>The scroll view's content, which is the parent of the items.</summary>
    public RectangleTransform? ContentTrans => scroll?.Content is { IsAlive: true } content ? content : null;

    private int DataCount => datas?.Count ?? 0;

    /// <summary>Forgets the list, without changing it, and hides every item.</summary>
    public void ClearAll() => Data = null;

    /// <summary>Catches up with changes that the caller made to the list; see <see cref="Data"/>.</summary>
    [Bound]
    public void RefreshData() => Data = datas;

    /// <summary>Refreshes the items that show that very object.</summary>
    [Bound]
    public void RefreshData(object data)
    {
        for (var node = itemList.First; node is not null; node = node.Next)
            node.Value.RefreshData(data);
    }

    /// <summary>Appends to the list, starting one if there is none, and leaves the view where it is.</summary>
    public void AddItem(object data)
    {
        (Data ??= []).Add(data);
        dataAmount++;
        if (!CanScroll)
            return;

        SetBouns(DataCount);
        if (unUsedItemList.Count == 0)
        {
            ScrollMove(Onward);
            return;
        }

        var index = itemList.Last?.Value.dataIndex + 1 ?? 0;
        var item = Transfer(unUsedItemList.First!, itemList);
        Place(item, index);
        item.RefreshData();
    }

    /// <summary>Removes the first equal element from the list, and keeps the normalized scroll position.</summary>
    public void RemoveItem(object data)
    {
        if (datas is null)
            return;

        datas.Remove(data);
        var position = NormalizedPosition;
        RefreshData();
        ScrollTo(position);
    }

    /// <summary>Hands each child of the content to <see cref="onDisposeItem"/>. The view itself destroys nothing.</summary>
    public void PreDestroy()
    {
        foreach (var child in ContentTrans?.Children.ToList() ?? [])
            onDisposeItem?.Invoke(child.Owner);
    }

    protected override void OnCreated()
    {
        scroll = Owner.Get<ScrollView>();
        scroll?.Scrolled.AddListener(OnScrollValueChange);

        // A list that came with the editor fields had no scroll view to be shown in until now.
        RefreshData();
    }

    protected override void OnDestroyed() => scroll?.Scrolled.RemoveListener(OnScrollValueChange);
}
