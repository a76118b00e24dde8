namespace Orvo.Engine;

/// <summary>The axes along which a move or a turn is measured.</summary>
public enum Space
{
    World,
    Self,
}
