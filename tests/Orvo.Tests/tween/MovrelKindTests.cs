/*
 * Checks what each kind of tween does to its object: moves, scales, rotations, looks, shakes and
 * plain values, launched through the fluent calls or through argument dictionaries. The usual
 * course is to place the object, launch, advance the clock and compare either one final state or a
 * trace with one sample per tick. A tick is a quarter of a second, and the first step of a tween
 * shows its starting value, so a one-second tween reaches its goal on the fifth tick. Where a
 * curve matters to the numbers, it is linear.
 */
using System.Numerics;
using Orvo.Engine;

namespace Orvo.Tests;

public class MovrelKindTests : TweenTest
{
    /// <summary>
    /// Shared by the tests as a static array, so it must only be read; the test that overwrites a
    /// point makes an array of its own.
    /// </summary>
    private static readonly Vector3[] Corner = [new(0, 0, 0), new(10, 0, 0), new(10, 10, 0)];

    [Fact]
    public void A_speed_overrides_the_time_and_a_world_move_ignores_the_parent()
    {
        Place.AttachTo(new SceneObject { Transform = { LocalPosition = new(100, 0, 0) } }.Transform);
        // The parent stands at 100, so the world goal of 400 is 300 away and local x ends at 300.
        // At 400 a second that is 100 a tick; the usual one second would have given 75.
        Slide(400).IsWorld().Speed(400).Start();

        Assert.Equal([0, 100, 200, 300], Trace(4, () => X));
    }

    [Fact]
    public void A_plain_transform_counts_as_where_it_was_at_launch_and_a_rectangle_as_nowhere()
    {
        var (goal, widget, other) = (new SceneObject().Transform, Box().Transform, new SceneObject());
        goal.Position = new(5, 6, 7);
        Movrel.MoveTo(Target, new() { ["position"] = goal, ["delay"] = 0.25 });
        // The rectangle's transform gives no place to go to, and x is not used in its stead, so
        // the object stays at zero.
        Movrel.MoveTo(other, new() { ["position"] = widget, ["x"] = 9 });
        // Moved while the first tween still waits out its delay, which shows that the goal's
        // position was read at launch.
        goal.Position = Vector3.Zero;
        // One tick for the delay and five for the move.
        Tick(6);

        Assert.Equal((new Vector3(5, 6, 7), Vector3.Zero), (Place.Position, other.Transform.Position));
    }

    [Theory]
    [InlineData(true, true, 0)]
    [InlineData(false, true, 5)]
    [InlineData(false, false, 0)]
    public void Only_a_world_path_leads_in_from_the_object(bool isLocal, bool leadsIn, float first)
    {
        Place.Position = new(5, 5, 0);
        // The object stands at (5, 5, 0), off the path, so the first sample tells a lead-in from a
        // jump to the first point.
        Movrel.MoveTo(Target, new() { ["path"] = Corner, ["islocal"] = isLocal, ["movetopath"] = leadsIn });
        var places = Trace(5, () => Place.Position);

        Assert.Equal((new Vector3(first, first, 0), Corner[^1]), (places[0], places[^1]));
    }

    [Fact]
    public void An_object_faces_along_its_path_and_then_its_look_target()
    {
        MovrelUtils.MoveToPath(Target, [Vector3.Zero, new(100, 0, 0)], Linear, 1).OrientToPath().Start();
        Tick();
        AssertNear(new(0, 90, 0), Place.Angles, 0.01f);

        var beacon = new SceneObject { Transform = { Position = new(-50, 0, 0) } };
        // The beacon lies behind the direction of travel, so facing it (270) cannot be mistaken
        // for facing along the move (90).
        Slide(50).LookTarget(beacon).Start();
        Tick();
        AssertNear(new(0, 270, 0), Place.Angles, 0.01f);
    }

    [Fact]
    public void A_scale_path_jumps_to_its_first_point_and_keeps_its_own_copy()
    {
        Vector3[] path = [new(2), new(4), new(3)];
        MovrelUtils.ScaleToPath(Target, path, Linear, 0.5f).Delay(0.25f).Start();
        // Overwritten after the launch but before the delay has run out; the 4 in the trace shows
        // that the tween does not read this array any more.
        path[1] = Vector3.Zero;

        Assert.Equal([1, 2, 4, 3], Trace(4, () => Place.LocalScale.Y));
    }

    [Fact]
    public void Turning_to_angles_goes_the_short_way_and_turning_by_counts_whole_turns()
    {
        Place.LocalAngles = new(0, 0, 350);
        MovrelUtils.RotateTo(Target, new(0, 0, 10), 1).EaseType(Linear).Start();
        // The short way from 350 to 10 is 20 degrees, so 5 a tick through zero. Rounding hides the
        // small errors of angle conversion.
        Assert.Equal([350, 355, 0, 5, 10], Trace(5, () => MathF.Round(Place.LocalAngles.Z, 2)));

        // Amounts are in turns: -1 is 360 degrees backwards, 90 a tick, although it ends where it
        // began.
        MovrelUtils.RotateByZ(Target, -1, 1).Start();
        Assert.Equal([10, 280, 190, 100, 10], Trace(5, () => MathF.Round(Place.LocalAngles.Z, 2)));

        Movrel.RotateBy(Target, new() { ["z"] = 0.5 });
        Tick(5);
        AssertNear(new(0, 0, 190), Place.LocalAngles, 0.01f);
    }

    [Theory]
    [InlineData(null, 315, 90)]
    [InlineData("y", 0, 90)]
    [InlineData("x", 315, 0)]
    public void Looks_at_a_point_about_the_given_axis(string? axis, float x, float y)
    {
        // The point is up and to the right, so a free look needs a pitch of 315 and a yaw of 90;
        // naming an axis leaves the other angle at zero.
        Movrel.LookTo(Target, new() { ["looktarget"] = new Vector3(10, 10, 0), ["axis"] = axis });
        Assert.Equal(Vector3.Zero, Place.Angles);

        Tick(5);
        AssertNear(new(x, y, 0), Place.Angles, 0.01f);
    }

    [Fact]
    public void A_look_update_is_one_damped_step()
    {
        // Sets the length of the current frame, which is the 0.005 in the expected value below.
        Step(0.005);
        MovrelUtils.LookUpdate(Target, Vector3.UnitX, 1).Start();

        var velocity = 0f;
        // No tick lies between Start and this line, so the turn was made by the launch itself and
        // no tween is left to go on with it.
        Assert.Equal(Euler.Damp(0, 90, ref velocity, 0.0075f, 0.005f), Place.Angles.Y, 0.01f);
        Assert.False(MovrelUtils.HasTween(Target));
    }

    [Fact]
    public void A_shake_dies_down_to_where_it_began()
    {
        Place.AttachTo(new SceneObject { Transform = { LocalPosition = new(500, 0, 0) } }.Transform);
        (Place.LocalPosition, Place.LocalAngles) = (new(50, 7, 0), new(0, 0, 90));
        MovrelUtils.ShakePosition(Target, 10, 0, 0, 4).Start();
        var offsets = Trace(17, () => Place.LocalPosition - new Vector3(50, 7, 0));

        // The permitted offset shrinks evenly to nothing: 10 at first, 7.5 at the fourth sample
        // after it, and only rounding at the last. Measuring in local space also shows that the
        // parent at 500 has no influence.
        Assert.All(offsets, (offset, i) => AssertNear(Vector3.Zero, offset, 10 * (1 - i / 16f) + 1e-4f));
        // A shake that did nothing would pass the bound above, so some movement is required as
        // well.
        Assert.Contains(offsets, offset => offset.X != 0);

        MovrelUtils.ShakeRotationZ(Target, 20, 4).Start();
        var angles = Trace(17, () => Place.LocalAngles.Z);
        Assert.All(angles, (angle, i) => Assert.Equal(90, angle, 20 * (1 - i / 16f) + 0.01f));
        Assert.True(angles.Distinct().Count() > 2);
    }

    [Fact]
    public void A_value_reports_each_step_and_its_exact_end()
    {
        List<float> values = [];
        // A distance of 8 at a speed of 8 takes one second, hence steps of 2. Two spare ticks show
        // that nothing is reported after the end.
        MovrelUtils.ValueToSpeed(Target, 2, 10, 8, values.Add).Start();
        Tick(7);

        Assert.Equal([2, 4, 6, 8, 10], values);
    }

    [Fact]
    public void Vectors_colours_and_rectangles_are_values_too()
    {
        Check(new Vector2(0, 2), new(1, 3), new(2, 4));
        Check(new Vector3(0, 2, 4), new(1, 3, 5), new(2, 4, 6));
        Check(new Color(0, 1, 0, 1), new(0.5f, 0.5f, 0.25f, 0.75f), new(1, 0, 0.5f, 0.5f));
        Check(new Rect(0, 2, 4, 6), new(1, 3, 5, 7), new(2, 4, 6, 8));

        void Check<T>(T from, T middle, T to)
        {
            List<T> values = [];
            Action<T> note = values.Add;
            // No curve is given, yet the middle must be exactly half way, so values run linearly
            // by default.
            Movrel.ValueTo(Target, new() { ["from"] = from, ["to"] = to, ["time"] = 0.5, ["onupdate"] = note });
            Tick(3);
            Assert.Equal([from, middle, to], values);
        }
    }

    [Fact]
    public void Misuse_is_reported_and_launches_nothing()
    {
        Movrel.ValueTo(Target, new() { ["to"] = 1, ["onupdate"] = Note("") });
        Movrel.CallBackLater(Target, []);
        Movrel.MoveTo(Target, new() { ["path"] = Corner[..1] });
        Movrel.LookTo(Target, []);
        Movrel.LookUpdate(Target, []);
        Assert.Throws<ArgumentException>(() => Movrel.ValueToByAni(Target, []));
        Assert.Throws<ArgumentException>(
            () => Movrel.ValueTo(Target, new() { ["from"] = "a", ["to"] = "b", ["onupdate"] = Note("") }));
        // Gives a tween that was launched by mistake the chance to run and report before the
        // counts are taken.
        Tick();

        // The third word of each line tells which call complained. The two calls that throw add no
        // line of their own.
        Assert.Equal(["ValueTo()", "CallBackLater()", "Attempting", "LookTo", "LookUpdate"],
            TakeConsole(ConsoleLevel.Error).Select(line => line.Split()[2]));
        Assert.Empty(Movrel.tweensMap);
    }
}
