using Orvo.Engine;

/// <summary>Announces its object's clicks through one hook for the whole game: the place to play a click sound.</summary>
public class UIButton : Component, IClickReceiver
{
    /// <summary>Called for each click of a <see cref="UIButton"/> or a <see cref="SpriteButton"/>.</summary>
    [Bound]
    public static Action? OnButtonPointerClick;

    /// <summary>Keeps this button's clicks from the hook.</summary>
    public bool SoundDisabled;

    public void OnPointerClick(PointerData data)
    {
        if (!SoundDisabled)
            OnButtonPointerClick?.Invoke();
    }
}
