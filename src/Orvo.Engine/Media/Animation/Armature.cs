namespace Orvo.Engine;

/// <summary>Builds a figure's bones as child objects, and plays its animations on scaled time.</summary>
public sealed class Armature : Component
{
    private readonly List<(Bone Bone, SpriteRenderer Renderer)> parts = [];
    private AnimationClip? playing;
    private float passes;
    private bool isBuilt;

    /// <summary>Raised when an animation starts, begins another pass, or ends.</summary>
    public event ArmatureListener? Announced;

    /// <summary>The figure; setting it stops the animation and builds the bones anew.</summary>
    public ArmatureData? Data
    {
        get;
        set
        {
            field = value;
            if (isBuilt)
                Rebuild();
        }
    }

    /// <summary>The name of the animation that plays from creation on, if any.</summary>
    public string? FirstAnimation { get; set; }

    /// <summary>True from <see cref="Play"/> until a stop, or the end of an animation that does not loop.</summary>
    public bool IsPlaying => playing is not null;

    /// <summary>Plays an animation from its start; throws when the figure has none of that name.</summary>
    public void Play(string animation)
    {
        playing = Data?.Animations.FirstOrDefault(clip => clip.Name == animation)
            ?? throw new ArgumentException($"The armature has no animation '{animation}'.", nameof(animation));

        passes = 0;
        Rest();
        playing.Show(Transform, 0);
        Announce(ArmatureEvent.Started, playing);
    }

    /// <summary>Holds the present pose, and announces nothing.</summary>
    public void Stop() => playing = null;

    protected override void OnCreated()
    {
        Rebuild();
        if (FirstAnimation is not null)
            Play(FirstAnimation);
    }

    protected override void OnFrame()
    {
        if (playing is not { } clip)
            return;

        passes += GameClock.FrameTime / clip.Duration;
        clip.Show(Transform, passes);
        if (passes < 1)
            return;

        passes %= 1;
        if (!clip.Loops)
            Stop();
        Announce(clip.Loops ? ArmatureEvent.Looped : ArmatureEvent.Ended, clip);
    }

    protected override void OnDestroyed() => Dismantle();

    private void Announce(string type, AnimationClip clip) => Announced?.Invoke(type, new(this, clip.Name));

    private void Dismantle()
    {
        Stop();
        parts.ForEach(part => part.Renderer.Owner.DestroyNow());
        parts.Clear();
    }

    private void Rebuild()
    {
        Dismantle();
        Build(Data?.Bones ?? [], Transform);
        Rest();
        isBuilt = true;
    }

    private void Build(IReadOnlyList<Bone> bones, Transform parent)
    {
        foreach (var bone in bones)
        {
            var joint = new SceneObject(bone.Name, parent) { Layer = Owner.Layer };
            parts.Add((bone, joint.Add(new SpriteRenderer { Sprite = bone.Sprite, SortingOrder = bone.SortingOrder })));
            Build(bone.Children, joint.Transform);
        }
    }

    // An animation moves only the bones that it has tracks for, so the others must not keep the last one's pose.
    private void Rest()
    {
        foreach (var (bone, renderer) in parts)
        {
            renderer.Transform.LocalPosition = new(bone.Position, 0);
            renderer.Transform.LocalAngles = new(0, 0, bone.Angle);
            renderer.Transform.LocalScale = Vector3.One;
            renderer.Color = renderer.Color with { A = 1 };
        }
    }
}
