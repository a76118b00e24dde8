using Orvo.Engine;

// It hears no drag movements, so a scroll view above it still scrolls.
public partial class QobRichText : IClickReceiver, IDownReceiver, IUpReceiver, IBeginDragReceiver, IEndDragReceiver
{
    private const string CameraTag = "UICamera";

    /// <summary>Hears the argument of a clicked link, in any rich text. Links need a camera tagged "UICamera".</summary>
    [Bound]
    public static Action<string>? onLinkClick;

    private bool m_IsDrag;

    /// <summary>Reports the link under the pointer, unless the click ends a drag.</summary>
    public virtual void OnPointerClick(PointerData? data)
    {
        if (data is null || onLinkClick is null || m_IsDrag || Scene.FindTagged(CameraTag)?.Get<Camera>() is not { } camera)
            return;

        // No camera shows the overlay, so a point taken through one would land far from the text.
        var isOnOverlay = RootCanvas is { ShownBy: null };
        if (Transform.PointUnder(data.Position, isOnOverlay ? null : camera) is not { } point)
            return;

        if (m_Lines.SelectMany(line => line.linkDatas).FirstOrDefault(link => link.rect.Contains(point)) is { } clicked)
            onLinkClick(clicked.arg);
    }

    public virtual void OnBeginDrag(PointerData data) => m_IsDrag = true;

    public virtual void OnEndDrag(PointerData data) => m_IsDrag = false;

    /// <summary>Does nothing but keep the press from a button above the text, which would not get the click.</summary>
    public virtual void OnPointerDown(PointerData data) { }

    /// <inheritdoc cref="OnPointerDown"/>
    public virtual void OnPointerUp(PointerData data) { }

    // A text that is hidden during a drag never hears its end.
    protected override void OnDisabled() => m_IsDrag = false;
}
