namespace Orvo.Engine;

/// <summary>A joint of an <see cref="ArmatureData"/> at rest, with the picture that it carries.</summary>
public sealed class Bone
{
    public string Name { get; set; } = "";

    public Sprite? Sprite { get; set; }

    /// <summary>Where the joint lies in its parent, in world units.</summary>
    public Vector2 Position { get; set; }

    /// <summary>In degrees.</summary>
    public float Angle { get; set; }

    /// <summary>That of its sprite renderer, so it counts among all that the camera shows.</summary>
    public int SortingOrder { get; set; }

    public IReadOnlyList<Bone> Children { get; set => field = value ?? []; } = [];
}
