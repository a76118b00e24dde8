namespace Orvo.Engine;

/// <summary>Runs the scene. The host calls it on the main thread; a test steps it by hand.</summary>
public static class FrameLoop
{
    /// <summary>What the last frame drew. The same list is refilled by every frame.</summary>
    public static DrawList DrawList { get; } = new();

    /// <summary>Runs one frame.</summary>
    public static void Step()
    {
        GameClock.Advance();
        UserInput.Play();
        Schedule.StartNewcomers();
        Schedule.Raise(Moment.Frame);
        TimedSequence.AdvanceAll();
        SpriteFades.AdvanceAll();
        Schedule.Raise(Moment.LateFrame);

        Schedule.Raise(Moment.Layout);
        Graphic.FillDirtyMeshes();
        Compositor.Draw(DrawList);

        // A few changes, such as a new window size, come to light only while drawing.
        if (Graphic.FillDirtyMeshes())
            Compositor.Draw(DrawList);
        Schedule.Raise(Moment.Overlay);

        Schedule.EndFrame();
        Scene.LoadAwaited();
    }

    /// <summary>Tells every running component that the application was paused or resumed.</summary>
    public static void SetPaused(bool paused) => Broadcast(paused ? Moment.Paused : Moment.Resumed);

    /// <summary>Tells every running component that the application is about to end.</summary>
    public static void Quit() => Broadcast(Moment.Quit);

    /// <summary>Destroys every object, kept ones too, and starts time afresh on <paramref name="clock"/>.</summary>
    public static void Reset(TimeProvider clock)
    {
        Scene.Reset();
        Schedule.EndFrame();
        TimedSequence.StopAll();
        SpriteFades.StopAll();
        UserInput.Reset();
        Graphic.FillDirtyMeshes();
        GameClock.Reset(clock);
        DrawList.Clear();
    }

    private static void Broadcast(Moment moment)
    {
        foreach (var component in Scene.Roots.SelectMany(root => root.Owner.AllBelow<Component>()).ToList())
        {
            if (component.IsRunning)
                component.Raise(moment);
        }
    }
}
