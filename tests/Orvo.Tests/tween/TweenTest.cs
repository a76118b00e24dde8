using System.Numerics;
using Orvo.Engine;

namespace Orvo.Tests;

/// <summary>A driver and one object to animate. Ticks are quarter seconds, which add up without rounding.</summary>
public abstract class TweenTest : EngineTest
{
    protected const Movrel.EaseType Linear = Movrel.EaseType.linear;

    protected TweenTest()
    {
        Driver = new SceneObject("driver").Add<MovrelRoot>();
        Target = new("target");
    }

    protected MovrelRoot Driver { get; }

    protected SceneObject Target { get; }

    protected Transform Place => Target.Transform;

    protected float X => Place.LocalPosition.X;

    protected List<string> Calls { get; } = [];

    protected void Tick(int frames = 1) => Step(0.25, frames);

    /// <summary>What <paramref name="read"/> gives after each of some ticks.</summary>
    protected List<T> Trace<T>(int frames, Func<T> read) => [.. Enumerable.Range(0, frames).Select(_ =>
    {
        Tick();
        return read();
    })];

    /// <summary>A callback that notes its name and the time in <see cref="Calls"/>.</summary>
    protected Action Note(string name) => () => Calls.Add(FormattableString.Invariant($"{name}@{GameClock.Time}"));

    /// <summary>An even move along x that takes one second.</summary>
    protected MovrelUtils.MovrelMoveTo Slide(float x = 100, SceneObject? target = null) =>
        MovrelUtils.MoveTo(target ?? Target, new Vector3(x, 0, 0), Linear, 1);
}
