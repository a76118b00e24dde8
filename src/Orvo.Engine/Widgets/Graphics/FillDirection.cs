namespace Orvo.Engine;

/// <summary>The way in which a filled image grows.</summary>
public enum FillDirection
{
    Right,
    Left,
    Up,
    Down,
}
