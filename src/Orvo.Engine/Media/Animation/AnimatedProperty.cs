namespace Orvo.Engine;

/// <summary>What an <see cref="AnimationTrack"/> moves, in local values; a rectangle's X and Y count from its anchors.</summary>
public enum AnimatedProperty
{
    X,
    Y,

    /// <summary>The turn about the z axis, in degrees.</summary>
    Angle,

    /// <summary>The scale along x and y together.</summary>
    Scale,

    /// <summary>That of the object's canvas group, else of its graphic, else of its sprite renderer.</summary>
    Alpha,
}
