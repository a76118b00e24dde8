using Orvo.Engine;

/// <summary>A map's background, which can be clicked and dragged.</summary>
public sealed class MapBehaviour : EventTriggerListener
{
    public SpriteRenderer? Background;

    [Bound]
    public void RegisterClickEvent(Listener<PointerData>? listener) => onPointerClick?.AddListener(listener);

    [Bound]
    public void UnregisterClickEvent(Listener<PointerData>? listener) => onPointerClick?.RemoveListener(listener);

    /// <summary>Shows the sprite that <see cref="UUtils"/> has under the key, or nothing if it has none or there is no key.</summary>
    [Bound]
    public void SetBackgroundSprite(string? key) => SetBackgroundSprite(key is null ? null : UUtils.GetSprite(key));

    [Bound]
    public void SetBackgroundSprite(Sprite? sprite) => Background?.Sprite = sprite;
}
