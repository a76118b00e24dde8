namespace Orvo.Engine;

/// <summary>A movement that an <see cref="Animator"/> or an <see cref="Armature"/> plays.</summary>
public sealed class AnimationClip
{
    /// <summary>What an armature plays the clip by.</summary>
    public string Name { get; set; } = "";

    /// <summary>The seconds of one pass; at least a millisecond.</summary>
    public float Duration { get; set => field = value > 0.001f ? value : 0.001f; } = 1;

    public bool Loops { get; set; }

    /// <summary>Shown in turn, each as long as the others, by the animated object's image or sprite renderer.</summary>
    public IReadOnlyList<Sprite> Frames { get; set => field = value ?? []; } = [];

    public IReadOnlyList<AnimationTrack> Tracks { get; set => field = value ?? []; } = [];

    /// <summary>Poses an object as it is after that many passes; a clip that does not loop holds its end.</summary>
    internal void Show(Transform root, float passes)
    {
        var phase = Loops ? passes % 1 : Math.Min(passes, 1);
        for (var i = 0; i < Tracks.Count; i++)
            Tracks[i].Show(root, phase * Duration);

        if (Frames.Count == 0)
            return;

        var frame = Frames[Math.Min((int)(phase * Frames.Count), Frames.Count - 1)];
        root.Owner.Get<Image>()?.Sprite = frame;
        root.Owner.Get<SpriteRenderer>()?.Sprite = frame;
    }
}
