namespace Orvo.Engine;

/// <summary>Turns clicks on its object's graphics, or its children's, into a signal, and dims while it is held.</summary>
public class Button : Widget, IDownReceiver, IUpReceiver, IClickReceiver, IEnterReceiver, IExitReceiver
{
    private bool isHeld;
    private bool isUnderPointer;

    public Signal Clicked { get; } = new();

    /// <summary>Off, the button still takes the pointer, but looks disabled and raises nothing.</summary>
    public bool Interactable { get; set => Change(ref field, value); } = true;

    /// <summary>The graphic that shows the button's state; none stands for the one on the same object.</summary>
    public Graphic? Face { get; set; }

    /// <summary>Multiplies the face's colours while the button is held under the pointer.</summary>
    public Color PressedTint { get; set; } = new(0.75f, 0.75f, 0.75f);

    /// <summary>Multiplies the face's colours while the button is not interactable.</summary>
    public Color DisabledTint { get; set; } = new(0.75f, 0.75f, 0.75f, 0.5f);

    public void OnPointerDown(PointerData data)
    {
        // A button that was enabled under the pointer has heard no entry.
        isUnderPointer = true;
        Change(ref isHeld, true);
    }

    public void OnPointerUp(PointerData data) => Change(ref isHeld, false);

    public void OnPointerEnter(PointerData data) => Change(ref isUnderPointer, true);

    public void OnPointerExit(PointerData data) => Change(ref isUnderPointer, false);

    public void OnPointerClick(PointerData data)
    {
        if (Interactable)
            Clicked.Invoke();
    }

    protected override void OnEnabled() => ShowState();

    // The graphic may have been added after the button.
    protected override void OnStarted() => ShowState();

    protected override void OnDisabled()
    {
        isHeld = false;
        ShowState();
    }

    private void Change(ref bool state, bool value)
    {
        state = value;
        if (IsRunning)
            ShowState();
    }

    private void ShowState() => (Face ?? Owner.Get<Graphic>())?.Tint =
        !Interactable ? DisabledTint : isHeld && isUnderPointer ? PressedTint : Color.White;
}
