/*
 * Runs a schedule on the engine's stepped clock and records each message with the game time at
 * which it was shown, across a change of scene.
 */
namespace Orvo.Player.Tests;

public class NotificationScheduleTests : EngineTest
{
    [Fact]
    public void Shows_what_is_due_and_repeats_it_until_cancelled()
    {
        List<string> shown = [];
        var schedule = NotificationSchedule.Begin(new WallClock(Clock), (_, message) => shown.Add($"{message} at {GameClock.Time}"));
        schedule.Call("Create", "", "Title", "once", 2000L, 0L);
        schedule.Call("Create", "", "Title", "again", 1000L, 3000L);
        Scene.Begin("Next");

        Step(1, frames: 4);
        Step(10);
        Step(1, frames: 2);
        schedule.Call("CancelAll");
        Step(10);
        // "again" falls due at 1, 4, 7, 10, 13 and 16: the step to 14 shows the three missed ones
        // once, and 16 keeps the rhythm.
        Assert.Equal(["again at 1", "once at 2", "again at 4", "again at 14", "again at 16"], shown);
    }

    private sealed class WallClock(TimeProvider elapsed) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => DateTimeOffset.UnixEpoch + elapsed.GetElapsedTime(0);
    }
}
