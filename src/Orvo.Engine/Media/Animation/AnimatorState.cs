namespace Orvo.Engine;

/// <summary>One thing that an <see cref="Animator"/> can be doing.</summary>
public sealed class AnimatorState
{
    public string Name { get; set; } = "";

    /// <summary>Without one, the state leaves the object as it is, and a pass takes a second.</summary>
    public AnimationClip? Clip { get; set; }

    /// <summary>The trigger that starts this state, from any state.</summary>
    public string? Trigger { get; set; }

    /// <summary>The name of the state that follows after one pass; without one the animator stays here.</summary>
    public string? Next { get; set; }
}
