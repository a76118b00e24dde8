using Orvo.Engine;

/// <summary>A button in the world. Add it after a renderer, a collider and a <see cref="LongPressEventTrigger"/>.</summary>
public sealed partial class SpriteButton : Component
{
    private const string ClickTrigger = "click";

    /// <summary>Raised for a click, but not for one that ends a long press.</summary>
    [Bound]
    public ClickEvent onClick = new();

    public DownEffect downEffect;

    /// <summary>Shown while the button is held, with <see cref="DownEffect.Outline"/>.</summary>
    [Bound]
    public Sprite? outlineSprite;

    /// <summary>Shows a press, with <see cref="DownEffect.Animator"/>.</summary>
    public Animator? animator;

    /// <summary>Off, the button shows no press and raises no click.</summary>
    public bool interactable = true;

    private SpriteRenderer? spr;
    private Sprite? preSprite;

    [Bound]
    public void OnPointerDown(PointerData data)
    {
        if (interactable)
            ActiveEffect(true);
    }

    [Bound]
    public void OnPointerUp(PointerData data) => ActiveEffect(false);

    /// <summary>Calls <see cref="UIButton.OnButtonPointerClick"/> and then raises <see cref="onClick"/>.</summary>
    [Bound]
    public void OnPointerClick(PointerData data)
    {
        if (!interactable)
            return;

        UIButton.OnButtonPointerClick?.Invoke();
        onClick?.Invoke();
    }

    /// <summary>Switches the pressed look. Off shows the sprite that the renderer had when the button was created.</summary>
    [Bound]
    public void ActiveEffect(bool active)
    {
        if (downEffect == DownEffect.Animator)
            TriggerAnimation(active ? ClickTrigger : null);
        else if (outlineSprite is not null)
            spr?.Sprite = active ? outlineSprite : preSprite;
    }

    /// <summary>Takes back an unused "click", and sets the trigger if one is given.</summary>
    public void TriggerAnimation(string? triggername)
    {
        animator?.ResetTrigger(ClickTrigger);
        if (!string.IsNullOrEmpty(triggername))
            animator?.SetTrigger(triggername);
    }

    protected override void OnCreated()
    {
        spr = Owner.Get<SpriteRenderer>();
        preSprite = spr?.Sprite;

        var relay = Owner.Get<LongPressEventTrigger>();
        relay?.onPointerUp?.AddListener(OnPointerUp);
        relay?.onPointerDown?.AddListener(OnPointerDown);
        relay?.onPointerClick?.AddListener(OnPointerClick);
    }
}
