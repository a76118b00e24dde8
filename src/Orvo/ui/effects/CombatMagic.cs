using Orvo.Engine;

/// <summary>An effect that destroys its object when its armature, or else its particles, or else its animator, ends.</summary>
public sealed class CombatMagic : Component
{
    /// <summary>The emitters on the object and beneath it, found at start.</summary>
    public ParticleEmitter[] allPart = [];

    /// <summary>The armature; if none is given, the object's own.</summary>
    public Armature? BoneMagic;

    private Animator? animator;

    /// <summary>Whether the object is destroyed when the effect has ended. The start switches it on: clear it after that.</summary>
    public bool Once { get; [Bound] set; }

    private bool HasEnded =>
        BoneMagic is { IsAlive: true } ? !BoneMagic.IsPlaying
        : allPart.Length > 0 ? Array.TrueForAll(allPart, static emitter => !emitter.IsAlive || !emitter.IsPlaying)
        : animator?.NormalizedTime >= 1;

    /// <summary>Starts the object's own emitter, if that is idle and does not start by itself.</summary>
    [Bound]
    public void Play()
    {
        if (Owner.Get<ParticleEmitter>() is { PlaysOnCreation: false, IsPlaying: false } emitter)
            emitter.Play();
    }

    protected override void OnStarted()
    {
        animator = Owner.Get<Animator>();
        allPart = [.. Owner.AllBelow<ParticleEmitter>()];
        BoneMagic ??= Owner.Get<Armature>();
        Once = true;
        animator?.Enabled = true;
    }

    protected override void OnFrame()
    {
        if (Once && HasEnded)
            Owner.Destroy();
    }
}
