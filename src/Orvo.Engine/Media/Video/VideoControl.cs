namespace Orvo.Engine;

/// <summary>What the user can do about a <see cref="FullScreenVideo"/>.</summary>
public enum VideoControl
{
    SkipOnClick,
    None,
}
