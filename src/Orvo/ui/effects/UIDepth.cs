using Orvo.Engine;

/// <summary>At start, gives its object and everything beneath it a sorting order.</summary>
public sealed class UIDepth : Component
{
    public int order;

    /// <summary>Orders widgets, through a canvas that is added if need be; off, it orders renderers.</summary>
    public bool isUI = true;

    protected override void OnStarted()
    {
        if (isUI)
        {
            var canvas = Owner.GetOrAdd<Canvas>();
            canvas.OverridesSorting = true;
            canvas.SortingOrder = order;
        }
        else
        {
            Owner.AllBelow<Renderer>().ForEach(renderer => renderer.SortingOrder = order);
        }
    }
}
