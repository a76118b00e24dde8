namespace Orvo.Engine;

/// <summary>The pointer as receivers see it. The router keeps one instance up to date, so copy what must not change.</summary>
public sealed class PointerData
{
    /// <summary>In pixels from the screen's bottom left corner.</summary>
    public Vector2 Position { get; set; }

    /// <summary>The last movement, in pixels.</summary>
    public Vector2 Delta { get; set; }

    /// <summary>Where the button last went down.</summary>
    public Vector2 PressPosition { get; set; }

    /// <summary>The last turn of the wheel, in notches; positive is away from the user.</summary>
    public float Wheel { get; set; }

    public bool IsDown { get; set; }

    /// <summary>True from the beginning of a drag until its end has been delivered, so also in the click that ends it.</summary>
    public bool IsDragging { get; set; }

    /// <summary>The foremost object under the pointer.</summary>
    public SceneObject? Target { get; set; }

    /// <summary>The object that the present press drags, or will drag once it has moved far enough.</summary>
    public SceneObject? Dragged { get; set; }
}
