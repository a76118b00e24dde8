using System.Numerics;
using Orvo.Engine;

public sealed partial class EnhanceScrollView
{
    /// <summary>The scaled seconds that a glide takes.</summary>
    public float lerpDuration = 0.2f;

    /// <summary>Whether a glide is running.</summary>
    public bool enableLerpTween = true;

    /// <summary>How much the scroll value changes for each unit of a drag.</summary>
    public float factor = 0.05f;

    private float originHorizontalValue = 0.1f;
    private float mCurrentDuration;
    private bool canChangeItem = true;

    /// <summary>Glides between two scroll values, or shows the second at once.</summary>
    public void LerpTweenToTarget(float originValue, float targetValue, bool needTween)
    {
        // Set first, so that a glide begun by a centre notification is not cancelled.
        enableLerpTween = needTween;
        if (needTween)
        {
            (originHorizontalValue, curHorizontalValue, mCurrentDuration) = (originValue, targetValue, 0);
            return;
        }

        SortEnhanceItem();
        originHorizontalValue = targetValue;
        UpdateEnhanceScrollView(targetValue);
        OnTweenOver();
    }

    /// <summary>Halts a glide where it is.</summary>
    public void DisableLerpTween() => enableLerpTween = false;

    /// <summary>One frame of a glide.</summary>
    public void TweenViewToTarget()
    {
        mCurrentDuration = Math.Min(mCurrentDuration + GameClock.FrameTime, lerpDuration);
        var isOver = mCurrentDuration >= lerpDuration;
        var progress = isOver ? 1 : mCurrentDuration / lerpDuration;
        UpdateEnhanceScrollView(float.Lerp(originHorizontalValue, curHorizontalValue, progress));
        if (!isOver)
            return;

        canChangeItem = true;
        enableLerpTween = false;
        OnTweenOver();
    }

    /// <summary>Tells the former centre and then the present one, and the listeners of each.</summary>
    public void OnTweenOver()
    {
        Announce(preCenterItem, isCenter: false, onLeaveCenter);
        Announce(curCenterItem, isCenter: true, onEnterCenter);
    }

    /// <summary>Glides an item to the centre, unless it is there or another choice is still gliding.</summary>
    public void SetHorizontalTargetItemIndex(EnhanceScrollViewItem item)
    {
        if (!canChangeItem || curCenterItem is null || item == curCenterItem)
            return;

        var distance = dFactor * GetMoveCurveFactorCount(curCenterItem, item);
        GlideTo(item, curHorizontalValue + (XOf(item) > GetXPosValue(Centre, 0) ? -distance : distance));
    }

    /// <summary>Centres the next item of the list, or the first after the last.</summary>
    public void OnBtnRightClick() => CentreNeighbour(1);

    /// <summary>Centres the item before in the list, or the last before the first.</summary>
    public void OnBtnLeftClick() => CentreNeighbour(-1);

    /// <summary>Follows one movement of a drag; wire a relay's drag event to it, passing the delta.</summary>
    public void OnDragEnhanceViewMove(Vector2 delta)
    {
        if (delta.X == 0)
            return;

        curHorizontalValue += delta.X * factor;
        LerpTweenToTarget(0, curHorizontalValue, needTween: false);
    }

    /// <summary>Glides to the nearest item within the present lap of the curves.</summary>
    public void OnDragEnhanceViewEnd()
    {
        var lap = MathF.Truncate(curHorizontalValue);
        var withinLap = Math.Abs(curHorizontalValue - lap);
        var centre = curHorizontalValue < 0 ? -Centre : Centre;
        if (listEnhanceItems.MinBy(item => Math.Abs(withinLap - Math.Abs(centre - item.CenterOffSet))) is { } nearest)
            GlideTo(nearest, lap + centre - nearest.CenterOffSet);
    }

    protected override void OnFrame()
    {
        if (isInit && enableLerpTween)
            TweenViewToTarget();
    }

    private static void Announce(EnhanceScrollViewItem? item, bool isCenter, Action<EnhanceScrollViewItem>? listener)
    {
        if (item is not { IsAlive: true })
            return;

        item.SetSelectState(isCenter);
        listener?.Invoke(item);
    }

    private void CentreNeighbour(int step)
    {
        var count = listEnhanceItems.Count;
        if (curCenterItem is not null && count > 0)
            SetHorizontalTargetItemIndex(listEnhanceItems[(curCenterItem.CurveOffSetIndex + step + count) % count]);
    }

    private void GlideTo(EnhanceScrollViewItem item, float value)
    {
        canChangeItem = false;
        (preCenterItem, curCenterItem) = (curCenterItem, item);
        LerpTweenToTarget(curHorizontalValue, value, needTween: true);
    }
}
