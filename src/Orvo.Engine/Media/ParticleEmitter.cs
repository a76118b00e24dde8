using System.Runtime.InteropServices;

namespace Orvo.Engine;

/// <summary>Throws out small squares that fly and fade in its local x-y plane, on scaled time.</summary>
public sealed class ParticleEmitter : Renderer
{
    private const int MostParticles = 10_000;

    private readonly List<Particle> particles = [];
    private float secondsLeft;
    private float owed;

    /// <summary>What each particle shows; without one it is a plain square.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>The colour of a new particle, which fades to nothing over its life.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>A particle's side, in world units.</summary>
    public float Size { get; set; } = 0.1f;

    /// <summary>How many particles appear at once when it is played.</summary>
    public int Burst { get; set; } = 16;

    /// <summary>How many more appear in each second of <see cref="Duration"/>.</summary>
    public float Rate { get; set; }

    /// <summary>For how many seconds particles go on appearing.</summary>
    public float Duration { get; set; }

    /// <summary>Whether particles go on appearing until <see cref="Stop"/>, whatever the duration.</summary>
    public bool Loops { get; set; }

    /// <summary>The seconds that a particle lives.</summary>
    public float Lifetime { get; set; } = 1;

    /// <summary>The fastest that a particle starts, in world units a second; the slowest is half of it.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>The width of the fan, in degrees around the y axis's direction, in which particles start.</summary>
    public float Spread { get; set; } = 360;

    /// <summary>What is added to a particle's velocity in a second.</summary>
    public Vector2 Gravity { get; set; }

    public bool PlaysOnCreation { get; set; } = true;

    /// <summary>True from <see cref="Play"/> until no more particles will appear and the last has died.</summary>
    public bool IsPlaying => secondsLeft > 0 || particles.Count > 0;

    /// <summary>Throws out the burst and begins the duration anew.</summary>
    public void Play()
    {
        secondsLeft = Loops ? float.PositiveInfinity : Duration;
        Emit(Burst);
    }

    /// <summary>Lets no more particles appear; those in flight live on.</summary>
    public void Stop() => secondsLeft = 0;

    protected override void OnCreated()
    {
        if (PlaysOnCreation)
            Play();
    }

    protected override void OnFrame()
    {
        var step = GameClock.FrameTime;
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            particle.Velocity += Gravity * step;
            particle.Position += particle.Velocity * step;
            particle.Life -= Lifetime > 0 ? step / Lifetime : 1;
        }
        particles.RemoveAll(static particle => particle.Life <= 0);

        if (secondsLeft <= 0)
            return;

        owed += Rate * Math.Min(step, secondsLeft);
        secondsLeft -= step;
        Emit((int)owed);
        owed %= 1;
    }

    private protected override void Draw(DrawList list, in Matrix4x4 toScreen, Rect clip)
    {
        foreach (var particle in particles)
        {
            var square = new Rect(particle.Position - new Vector2(Size / 2), new(Size));
            var color = Color with { A = Color.A * particle.Life };
            list.AddQuad(square, Sprite?.Uv ?? Rect.Unit, Sprite?.Texture ?? Texture.White, color, toScreen, clip);
        }
    }

    private void Emit(int count)
    {
        for (var i = 0; i < count && particles.Count < MostParticles; i++)
        {
            var (sine, cosine) = MathF.SinCos(float.DegreesToRadians((Random.Shared.NextSingle() - 0.5f) * Spread));
            var speed = Speed * float.Lerp(0.5f, 1, Random.Shared.NextSingle());
            particles.Add(new(Vector2.Zero, new Vector2(sine, cosine) * speed, 1));
        }
    }

    /// <param name="Life">The part of its lifetime that is left.</param>
    private record struct Particle(Vector2 Position, Vector2 Velocity, float Life);
}
