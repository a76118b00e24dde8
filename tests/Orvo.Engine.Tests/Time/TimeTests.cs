/*
 * Checks the game clock, sequences that run over several frames, and curves. Sequences run on a
 * host component, and the iterator helper writes down the frame number when it begins and after
 * each wait. The recorded list therefore shows when a sequence was resumed. Failures are read from
 * the console, as they do not reach the code that started the sequence.
 */
using System.Collections;

namespace Orvo.Engine.Tests;

public class TimeTests : EngineTest
{
    private readonly Component host;
    private readonly List<long> frames = [];

    /// <summary>
    /// A transform is a component that its object has from the start, which is enough to run
    /// sequences.
    /// </summary>
    public TimeTests() => host = new SceneObject("host").Transform;

    [Fact]
    public void Real_time_is_live_and_ignores_the_scale()
    {
        GameClock.Scale = 0.5f;
        Step(2);
        // Moves the clock without a frame: real time becomes 2 + 1 = 3, while game time stays at
        // the scaled 2 × 0.5 = 1.
        Clock.Advance(1);

        Assert.Equal((1, 1, 2, 3), (GameClock.Time, GameClock.FrameTime, GameClock.UnscaledFrameTime, GameClock.RealTime));
    }

    [Fact]
    public void A_sequence_waits_frames_seconds_and_other_sequences()
    {
        // An iterator's body does not run until it is first advanced, so the inner one records its
        // start when the outer one reaches it, in frame 4. The outer wait began in frame 1, at 0.1
        // seconds, and 0.3 more lead to frame 4.
        var inner = Steps(Wait.Seconds(0.2f));
        var sequence = host.StartSequence(Steps(null, Wait.Seconds(0.3f), inner));
        Step(0.1, frames: 10);

        // Frames 4 and 6 appear twice: the inner sequence begins and ends in the same frames as the outer one's wait.
        Assert.Equal([0, 1, 4, 4, 6, 6], frames);
        Assert.False(sequence.IsRunning);
    }

    [Fact]
    public void A_sequence_rests_while_inactive_and_ends_when_stopped_or_destroyed()
    {
        host.StartSequence(Steps(null, null, null)).Stop();
        host.StartSequence(Steps(null, null, null));
        host.Owner.Active = false;
        Step();
        host.Owner.Active = true;
        Step();
        host.Owner.DestroyNow();
        Step();

        // Both starts record frame 0. The stopped sequence adds nothing, frame 1 passes while the
        // host is inactive, frame 2 resumes the other, and destruction ends it.
        Assert.Equal([0, 0, 2], frames);
    }

    [Fact]
    public void Stopping_ends_a_yielded_iterator_but_not_an_awaited_sequence()
    {
        var other = host.StartSequence(new object?[] { null, null }.GetEnumerator());
        // The awaited sequence was started on its own and outlives its waiter, whereas the bare
        // iterator in the next line belongs to the sequence that yielded it.
        host.StartSequence(Steps(other)).Stop();
        host.StartSequence(Steps(Steps(null, null))).Stop();
        frames.Clear();

        Step();

        Assert.Empty(frames);
        Assert.True(other.IsRunning);
    }

    [Theory]
    [InlineData(0, false)] // an iterator that fails as it starts
    [InlineData(1, false)] // one that fails frames later
    [InlineData(1, true)] // a sequence of its own that fails while the waiter rests
    public void A_sequence_fails_with_one_that_it_awaits(int framesBeforeFailing, bool waiterRests)
    {
        var other = new SceneObject("other").Transform;
        var failing = Failing(framesBeforeFailing);
        var waiter = host.StartSequence(Steps(waiterRests ? other.StartSequence(failing) : failing, null));
        // In the resting case the other sequence fails while the waiter cannot run, so the waiter
        // learns of it when its host is active again.
        host.Owner.Active = !waiterRests;
        Step(frames: 2);
        host.Owner.Active = true;
        Step(frames: 2);

        // Just the start is recorded: the waiter is not resumed after the failed wait.
        Assert.Equal([0], frames);
        Assert.False(waiter.IsRunning);
        Assert.Collection(
            TakeConsole(ConsoleLevel.Error),
            failed => Assert.Contains("failed: System.InvalidOperationException: no such step", failed),
            ended => Assert.Contains("ends unfinished, as one that it awaited failed", ended));
    }

    /// <summary>
    /// The keys are passed out of order and must be sorted: the value rises by 5 per second from 0
    /// to 2. Looping takes -0.5 to 1.5, so 7.5; going back and forth, 2.5 turns round to 1.5.
    /// </summary>
    [Theory]
    [InlineData(CurveWrap.Clamp, 3, 10)]
    [InlineData(CurveWrap.Clamp, 0.5, 2.5)]
    [InlineData(CurveWrap.Loop, 2.5, 2.5)]
    [InlineData(CurveWrap.Loop, -0.5, 7.5)]
    [InlineData(CurveWrap.PingPong, 2.5, 7.5)]
    public void A_curve_wraps(CurveWrap wrap, float time, float value) =>
        Assert.Equal(value, new Curve(wrap, new(2, 10), new(0, 0)).ValueAt(time), 1e-4f);

    /// <summary>
    /// With level slopes at both ends the curve is 3t² - 2t³, which at 0.25 gives 0.1875 - 0.03125.
    /// </summary>
    [Fact]
    public void Slopes_bend_a_curve() =>
        Assert.Equal(0.15625f, new Curve(CurveWrap.Clamp, new(0, 0, 0, 0), new(1, 1, 0, 0)).ValueAt(0.25f), 1e-5f);

    private static IEnumerator Failing(int frames)
    {
        for (var i = 0; i < frames; i++)
            yield return null;
        // With no frames to wait, this is thrown at the first advance, while the sequence is being
        // started.
        throw new InvalidOperationException("no such step");
    }

    private IEnumerator Steps(params object?[] waits)
    {
        frames.Add(GameClock.FrameNumber);
        foreach (var wait in waits)
        {
            yield return wait;
            frames.Add(GameClock.FrameNumber);
        }
    }
}
