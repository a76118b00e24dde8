using Orvo.Engine;

/// <summary>Switches a line around the shape of a sprite.</summary>
public sealed class SpriteOutline : Component
{
    public Color color = Color.White;

    /// <summary>The renderer to outline; if none is given, the object's own.</summary>
    public SpriteRenderer? spriteRenderer;

    /// <summary>Shows or hides the line, in the present <see cref="color"/>.</summary>
    public void UpdateOutline(bool outline)
    {
        var block = (spriteRenderer ?? Owner.Get<SpriteRenderer>())?.Properties;
        block?.Set(SpriteRenderer.OutlineProperty, outline ? 1 : 0);
        block?.Set(SpriteRenderer.OutlineColorProperty, color);
    }
}
