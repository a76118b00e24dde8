using System.Numerics;
using Orvo.Engine;

namespace Orvo.Testing;

/// <summary>Gives a test an empty scene on a manual clock, and fails it for a console error that it did not take.</summary>
/// <remarks>Make scene objects in the constructor: field initializers run before the scene is emptied.</remarks>
public abstract partial class EngineTest : IDisposable
{
    private readonly List<(ConsoleLevel Level, string Text)> console = [];

    protected EngineTest()
    {
        FrameLoop.Reset(Clock);
        (App.ScreenWidth, App.ScreenHeight) = (720, 1280);
        EngineConsole.Written += Record;
    }

    protected ManualClock Clock { get; } = new();

    public virtual void Dispose()
    {
        FrameLoop.Reset(Clock);
        EngineConsole.Written -= Record;
        Assert.Empty(TakeConsole(ConsoleLevel.Error));
    }

    protected static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, but got {actual}.");

    protected static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 1e-3f) =>
        AssertNear(new Vector3(expected, 0), new Vector3(actual, 0), tolerance);

    /// <summary>Runs frames that each take <paramref name="seconds"/>.</summary>
    protected void Step(double seconds = 0.02, int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(seconds);
            FrameLoop.Step();
        }
    }

    /// <summary>Removes and returns the console entries of one level.</summary>
    protected List<string> TakeConsole(ConsoleLevel level)
    {
        lock (console)
        {
            var taken = console.Where(entry => entry.Level == level).Select(entry => entry.Text).ToList();
            console.RemoveAll(entry => entry.Level == level);
            return taken;
        }
    }

    private void Record(ConsoleLevel level, string text)
    {
        lock (console)
            console.Add((level, text));
    }
}
