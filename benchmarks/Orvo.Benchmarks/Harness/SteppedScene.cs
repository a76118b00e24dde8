namespace Orvo.Benchmarks;

/// <summary>Empties the scene, and runs whole frames of it on a clock of its own, without drawing.</summary>
internal sealed class SteppedScene
{
    /// <summary>Near a real frame, and exact as a float however often it is added up.</summary>
    public const float FrameTime = 1f / 64;

    private readonly ManualClock clock = new();

    public SteppedScene() => FrameLoop.Reset(clock);

    /// <summary>Lets a frame's time pass, for a caller that runs the frame itself.</summary>
    public void Tick() => clock.Advance(FrameTime);

    public void Step()
    {
        Tick();
        FrameLoop.Step();
    }
}
