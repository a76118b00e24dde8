using Orvo.Engine;

/// <summary>One item of an <see cref="EnhanceScrollView"/>.</summary>
public class EnhanceScrollViewItem : Component
{
    /// <summary>Told whether the item is the centre, whenever the carousel says so.</summary>
    public Action<bool>? OnSetSelectStateEvent;

    /// <summary>The item's index in the carousel's list.</summary>
    public int CurveOffSetIndex { get; set; }

    /// <summary>The item's rank from the left, as last sorted.</summary>
    public int RealIndex { get; set; }

    /// <summary>What is added to the scroll value to find the item's place on the curves.</summary>
    public float CenterOffSet { get; set; }

    /// <summary>The carousel that a click goes to; if none is given, the one that lists the item.</summary>
    public EnhanceScrollView? ScrollView { get; set; }

    /// <summary>Shown white in the centre and gray elsewhere.</summary>
    public Image? ItemImage { get; set; }

    public bool IsCenter { get; set; }

    /// <summary>Stores whichever of the two is given.</summary>
    public void Init(EnhanceScrollView? scrollView, Image? itemImage)
    {
        ScrollView = scrollView ?? ScrollView;
        ItemImage = itemImage ?? ItemImage;
    }

    /// <summary>Asks the carousel to centre this item; wire a button to it.</summary>
    public void OnClickEnhanceItem() => ScrollView?.SetHorizontalTargetItemIndex(this);

    /// <summary>Tints the image and tells the listener. It does not move the carousel.</summary>
    public void SetSelectState(bool isCenter)
    {
        IsCenter = isCenter;
        ItemImage?.Color = isCenter ? Color.White : Color.Gray;
        OnSetSelectStateEvent?.Invoke(isCenter);
    }

    /// <summary>Sets the local position and scale.</summary>
    public void UpdateScrollViewItems(float xValue, float yValue, float scaleValue)
    {
        Transform.LocalPosition = new(xValue, yValue, 1);
        Transform.LocalScale = new(scaleValue, scaleValue, 1);
    }

    /// <summary>Takes its place among its siblings from the depth curve: 0 is at the back and 1 in front.</summary>
    public virtual void SetItemDepth(float depthCurveValue, int depthFactor, float itemCount) =>
        Transform.SiblingIndex = (int)(depthCurveValue * itemCount);
}
