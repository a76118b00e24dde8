namespace Orvo.Engine;

/// <summary>Which animation of which armature an event is about. The constants are the types of event.</summary>
public sealed record ArmatureEvent(Armature Armature, string Animation)
{
    public const string Started = "started";
    public const string Looped = "looped";
    public const string Ended = "ended";
}
