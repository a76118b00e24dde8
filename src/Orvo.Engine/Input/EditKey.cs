namespace Orvo.Engine;

/// <summary>The keys that edit text without typing any.</summary>
public enum EditKey
{
    Backspace,
    Delete,
    Enter,
    Escape,
    Left,
    Right,
    Home,
    End,
}
