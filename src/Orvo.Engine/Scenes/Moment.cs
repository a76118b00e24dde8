namespace Orvo.Engine;

/// <summary>The points in a component's life at which the engine calls it.</summary>
public enum Moment
{
    Created,
    Enabled,
    Started,
    Frame,
    LateFrame,
    Layout,
    Overlay,
    Disabled,
    Destroyed,
    Resized,
    Paused,
    Resumed,
    Quit,
}
