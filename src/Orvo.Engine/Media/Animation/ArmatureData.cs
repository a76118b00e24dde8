namespace Orvo.Engine;

/// <summary>A jointed figure and its movements, whose tracks name the bones by path.</summary>
public sealed class ArmatureData
{
    public IReadOnlyList<Bone> Bones { get; set => field = value ?? []; } = [];

    public IReadOnlyList<AnimationClip> Animations { get; set => field = value ?? []; } = [];
}
