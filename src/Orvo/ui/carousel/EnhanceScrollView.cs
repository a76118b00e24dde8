using Orvo.Engine;

/// <summary>
/// A carousel. Each item reads its place from the curves at the scroll value plus its own offset, and 0.5 is the centre.
/// Curves that loop from 0 to 1 make it go round.
/// </summary>
public sealed partial class EnhanceScrollView : Component
{
    private const float Centre = 0.5f;
    private const int depthFactor = 5;

    public List<EnhanceScrollViewItem> listEnhanceItems = [];

    /// <summary>An item's x, as a fraction of the width of all the cells.</summary>
    public Curve positionCurve = new();

    public Curve scaleCurve = new();

    /// <summary>An item's drawing order from 0 to 1, when <see cref="defaultDepth"/> is off.</summary>
    public Curve depthCurve = new();

    /// <summary>Draws the items that are nearer to the centre in front.</summary>
    public bool defaultDepth = true;

    public int startCenterIndex;

    /// <summary>The width of one item's share of the carousel; <see cref="Init()"/> reads it.</summary>
    public float cellWidth = 20;

    /// <summary>The y of every item.</summary>
    public float yFixedPositionValue = 46;

    /// <summary>The scroll value; during a glide, the one at which that ends.</summary>
    public float curHorizontalValue = Centre;

    public EnhanceScrollViewItem? curCenterItem;

    public EnhanceScrollViewItem? preCenterItem;

    /// <summary>Called when a glide ends, and at each movement of a drag.</summary>
    public Action<EnhanceScrollViewItem>? onEnterCenter;

    /// <summary>Called for the former centre, just before <see cref="onEnterCenter"/>.</summary>
    public Action<EnhanceScrollViewItem>? onLeaveCenter;

    private List<EnhanceScrollViewItem> listSortedItems = [];
    private List<EnhanceScrollViewItem> depthSortedList = [];
    private float totalHorizontalWidth = 500;
    private float dFactor = 0.2f;
    private bool isInit;

    /// <summary>Orders items by their distance from the centre.</summary>
    public static int SortDepthComparer(EnhanceScrollViewItem a, EnhanceScrollViewItem b) =>
        Math.Abs(XOf(a)).CompareTo(Math.Abs(XOf(b)));

    /// <summary>Orders items from left to right.</summary>
    public static int SortPosition(EnhanceScrollViewItem a, EnhanceScrollViewItem b) => XOf(a).CompareTo(XOf(b));

    /// <summary>Spreads the items over the curves and jumps to the start item. Without items it does nothing.</summary>
    public void Init()
    {
        var count = listEnhanceItems.Count;
        if (count == 0)
            return;

        canChangeItem = true;
        dFactor = MathF.Round(1f / count * 10000) * 0.0001f;
        var middle = (count - 1) / 2;
        for (var i = count - 1; i >= 0; i--)
        {
            var item = listEnhanceItems[i];
            item.ScrollView ??= this;
            item.CurveOffSetIndex = i;
            item.CenterOffSet = dFactor * (middle + i - (count - 1));
            item.SetSelectState(false);
        }

        if (startCenterIndex < 0 || startCenterIndex >= count)
        {
            EngineConsole.Error("## startCenterIndex < 0 || startCenterIndex >= listEnhanceItems.Count  out of index ##");
            startCenterIndex = middle;
        }

        listSortedItems = [.. listEnhanceItems];
        depthSortedList = [.. listEnhanceItems];
        totalHorizontalWidth = cellWidth * count;
        curCenterItem = listEnhanceItems[startCenterIndex];
        curHorizontalValue = Centre - curCenterItem.CenterOffSet;
        isInit = true;
        LerpTweenToTarget(0, curHorizontalValue, needTween: false);
    }

    /// <summary>Takes the items and whichever curves are given, and initialises; without a list it does nothing.</summary>
    public void Init(List<EnhanceScrollViewItem>? list, Curve? positionCurve, Curve? scaleCurve) =>
        Init(list, startCenterIndex, positionCurve, scaleCurve);

    /// <inheritdoc cref="Init(List{EnhanceScrollViewItem}, Curve, Curve)"/>
    public void Init(List<EnhanceScrollViewItem>? list, int startIndex, Curve? positionCurve, Curve? scaleCurve)
    {
        if (list is null)
            return;

        listEnhanceItems = list;
        startCenterIndex = startIndex;
        this.positionCurve = positionCurve ?? this.positionCurve;
        this.scaleCurve = scaleCurve ?? this.scaleCurve;
        Init();
    }

    /// <summary>The scale at a scroll value, for an item with that offset.</summary>
    public float GetScaleValue(float sliderValue, float added) => scaleCurve.ValueAt(sliderValue + added);

    /// <summary>The local x at a scroll value, for an item with that offset.</summary>
    public float GetXPosValue(float sliderValue, float added) => positionCurve.ValueAt(sliderValue + added) * totalHorizontalWidth;

    /// <summary>Shows the items as they stand at a scroll value.</summary>
    public void UpdateEnhanceScrollView(float fValue)
    {
        foreach (var item in listEnhanceItems)
        {
            var offset = item.CenterOffSet;
            item.UpdateScrollViewItems(GetXPosValue(fValue, offset), yFixedPositionValue, GetScaleValue(fValue, offset));
            if (!defaultDepth)
                item.SetItemDepth(depthCurve.ValueAt(fValue + offset), depthFactor, listEnhanceItems.Count);
        }

        if (defaultDepth)
            SortDefaultDepth();
    }

    /// <summary>Puts the item nearest to the centre in front, and the others behind it in turn.</summary>
    public void SortDefaultDepth()
    {
        depthSortedList.Sort(SortDepthComparer);
        for (var i = 0; i < depthSortedList.Count; i++)
            depthSortedList[i].Transform.SiblingIndex = depthSortedList.Count - 1 - i;
    }

    /// <summary>Brings each item's <see cref="EnhanceScrollViewItem.RealIndex"/> up to date.</summary>
    public void SortEnhanceItem()
    {
        listSortedItems.Sort(SortPosition);
        for (var i = 0; i < listSortedItems.Count; i++)
            listSortedItems[i].RealIndex = i;
    }

    /// <summary>How many places apart two items stand now.</summary>
    public int GetMoveCurveFactorCount(EnhanceScrollViewItem preCenterItem, EnhanceScrollViewItem newCenterItem)
    {
        SortEnhanceItem();
        return Math.Abs(preCenterItem.RealIndex - newCenterItem.RealIndex);
    }

    protected override void OnCreated()
    {
        if (!isInit)
            Init();
    }

    private static float XOf(EnhanceScrollViewItem item) => item.Transform.LocalPosition.X;
}
