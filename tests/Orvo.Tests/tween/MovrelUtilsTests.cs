/*
 * Checks the MovrelUtils helpers by what a scene shows after they run: the scale, place and angles
 * of `Target`, the callbacks made and the tweens left. A test launches a helper, moves the clock
 * on with `Step` or `Tick`, and compares the outcome. Callbacks record into lists rather than
 * flags, so that a missing, doubled or cancelled call shows as well as a wrong one. Where a tween
 * is running, the first tick shows its start value and later ones go on from there, which is why
 * the tick counts are one higher than the quarters of a second they cover.
 */
using System.Numerics;
using Orvo.Engine;
using static MovrelUtils;

namespace Orvo.Tests;

public class MovrelUtilsTests : TweenTest
{
    /// <summary>
    /// Gives helpers of differing signatures one shape, so that a single theory can run them by
    /// name. A lambda that drops the alpha callback leaves the test's alpha at -1 in both of its
    /// expected states.
    /// </summary>
    private static readonly Dictionary<string, Action<SceneObject, Action<float>, Action>> Presets = new()
    {
        ["Little"] = (frame, alpha, end) => PopupLittleFrame(frame, 0.2f, alpha, end),
        ["LittleEnd"] = PopupLittleFrameEnd,
        ["Frame"] = PopupFrame,
        ["FrameEnd"] = PopupFrameEnd,
        ["Big"] = PopupBigFrame,
        ["BigEnd"] = (frame, _, end) => PopupBigFrameEnd(frame, end),
        ["Num"] = (frame, _, end) => PopupNum(frame, 0.1f, end),
        ["Num2"] = (frame, _, end) => PopupNum2(frame, 0, end),
        ["Num3"] = (frame, _, end) => PopupNum3(frame, 0, end),
        ["FromZero"] = (frame, _, end) => PopupNumFromZero(frame, 0, end),
        ["Mushroom"] = (frame, _, end) => PopupMushroom(frame, 0, end),
        ["Down"] = PullDownFrame,
        ["DownEnd"] = (frame, alpha, end) => PullDownFrameEnd(frame, alpha, end, isBack: true),
        ["DownFade"] = PullDownFadeFrame,
        ["DownFadeEnd"] = PullDownFadeFrameEnd,
        ["Right"] = PullRightFrame,
        ["RightEnd"] = PullRightFrameEnd,
    };

    // Each state is the scale, x, y and alpha; -1 is an alpha that was never set.
    [Theory]
    [InlineData("Little", "0.6 0 0 0", 0.5, "1 0 0 1")]
    [InlineData("LittleEnd", "1 0 0 -1", 0.25, "0.6 0 0 0")]
    [InlineData("Frame", "0.4 0 0 0", 0.3, "1 0 0 1")]
    [InlineData("FrameEnd", "1 0 0 -1", 0.25, "0.4 0 0 0")]
    [InlineData("Big", "0.0001 0 0 1", 0.3, "1 0 0 1")]
    [InlineData("BigEnd", "1 0 0 -1", 0.2, "0.96 0 0 -1")]
    [InlineData("Num", "1 0 0 -1", 0.45, "1 0 0 -1")]
    [InlineData("Num2", "1 0 0 -1", 0.4, "1 0 0 -1")]
    [InlineData("Num3", "1 0 0 -1", 0.35, "1 0 0 -1")]
    [InlineData("FromZero", "0 0 0 -1", 0.35, "1 0 0 -1")]
    [InlineData("Mushroom", "0.7 0 0 -1", 0.35, "1 0 0 -1")]
    [InlineData("Down", "1 0 1081 0", 0.45, "1 0 0 1")]
    [InlineData("DownEnd", "1 0 0 -1", 0.4, "1 0 1081 0")]
    [InlineData("DownFade", "1 0 540 -1", 0.35, "1 0 0 1")]
    [InlineData("DownFadeEnd", "1 0 0 -1", 0.3, "1 0 540 0")]
    [InlineData("Right", "1 -1280 0 -1", 0.35, "1 0 0 -1")]
    [InlineData("RightEnd", "1 0 0 -1", 0.3, "1 -1280 0 -1")]
    public void A_preset_sets_out_at_once_and_reports_its_end_on_time(string preset, string first, double seconds, string last)
    {
        (App.ScreenWidth, App.ScreenHeight) = (1920, 1081);
        var alpha = -1f;
        // Holds times, not a flag: `Assert.Single` then fails on a second report as well as on a
        // missing one.
        List<float> ends = [];
        Presets[preset](Target, value => alpha = value, () => ends.Add(GameClock.Time));
        // Read before any frame has run, so the first state is what the preset sets during the
        // call itself. The height of 1081 is odd on purpose for the rows: 540 in the fading ones
        // is its half cut to a whole number.
        Assert.Equal(first, State());

        // 300 frames of 0.002 s make 0.6 s, past the longest preset at 0.45 s, and are fine enough
        // for the 0.01 tolerance on the end time.
        Step(0.002, frames: 300);
        Assert.Equal(seconds, Assert.Single(ends), 0.01);
        Assert.Equal(last, State());
        Assert.False(HasTween(Target));

        // Reads the live values at each call. The invariant culture keeps 0.6 from being written
        // with a comma, which would break the comparison of text.
        string State() => FormattableString.Invariant($"{Place.LocalScale.Y} {X} {Place.LocalPosition.Y} {alpha}");
    }

    [Fact]
    public void Shaking_an_item_again_cancels_the_first_end_and_settles_upright()
    {
        ShakeItem(Target, 0, Note("first"));
        Step(0.02, frames: 3);
        Assert.InRange(Place.LocalAngles.Z, 14, 16);

        // Starts while the item is tilted by about 15 degrees, so the zero angle at the end shows
        // that the tilt was not taken for its resting pose.
        ShakeItem(Target, 0, Note("second"));
        Step(0.02, frames: 40);
        Assert.StartsWith("second", Assert.Single(Calls));
        Assert.Equal(Vector3.Zero, Place.LocalAngles);
    }

    [Fact]
    public void Stretches_a_camera_open_and_fades_a_panel()
    {
        var (camera, panel) = (Target.Add<Camera>(), Box().Add<CanvasGroup>());
        Stretch(camera, 1);
        FadePanel(panel, 1);
        // Halfway through the one second: progress is 0 at the first tick, 0.25 at the second and
        // 0.5 at the third. Two more ticks reach the end.
        Tick(3);
        Assert.Equal((new Rect(0, 0.25f, 1, 0.5f), 0.5f), (camera.Viewport, panel.Alpha));
        Assert.Equal(29, camera.FieldOfView, 1e-3f);

        Tick(2);
        Assert.Equal((Rect.Unit, 40, 0), (camera.Viewport, camera.FieldOfView, panel.Alpha));
    }

    [Fact]
    public void Waiting_for_an_action_takes_the_place_of_its_completion_callback()
    {
        var wait = Driver.StartSequence(Slide().OnComplete(Note("end")).Complete());

        // Still running after four ticks (progress 0.75) and over at the fifth, when the one
        // second is up.
        Assert.Equal([true, true, true, true, false], Trace(5, () => wait.IsRunning));
        Assert.Empty(Calls);
    }

    [Fact]
    public void An_update_callback_gets_its_parameter_or_else_the_animated_value()
    {
        List<object?> seen = [];
        Slide().OnUpdate(seen.Add, "move").OnComplete(null).Start();
        // `OnUpdate` displaces the callback given to `ValueTo`, and its parameter "value" gives
        // way to the number: 4, then 4 + (8 - 4) / 4 = 5.
        ValueTo(Target, 4, 8, 1, _ => seen.Add("replaced")).OnUpdate(seen.Add, "value").Start();
        Tick(2);

        Assert.Equal(["move", 4f, "move", 5f], seen);
    }

    [Fact]
    public void A_later_timed_callback_replaces_an_earlier_one()
    {
        CallBackLater(Target, 0.25f, Note("first"));
        CallBackLater(Target, 0.5f, name => Calls.Add((string)name!), "second");
        // Runs past both delays, so the first callback would have shown up had it survived.
        Tick(4);

        Assert.Equal(["second"], Calls);
    }

    [Theory]
    [InlineData(100, false)]
    [InlineData(99.9, true)]
    public void Nothing_shakes_at_a_time_scale_of_100(float scale, bool shakes)
    {
        GameClock.Scale = scale;
        ShakePosition(Target, Vector3.One, 1).Start();

        // Asked without a tick in between: the launch itself is what a scale of 100 holds back.
        Assert.Equal(shakes, HasTween(Target));
    }

    [Fact]
    public void Reparenting_keeps_the_local_position_even_of_an_anchored_rectangle()
    {
        var (child, parent) = (Box(), Box(300, 300));
        ((RectangleTransform)child.Transform).AnchorMin = Vector2.Zero;
        child.Transform.LocalPosition = new(1, 2, 3);
        SetParent(child, parent);
        // The cast picks the overload. A null parent changes nothing, so the child is still
        // expected under `parent`.
        SetParent(child, (SceneObject?)null);

        Assert.Equal((parent.Transform, new Vector3(1, 2, 3)), (child.Transform.Parent, child.Transform.LocalPosition));
    }

    [Fact]
    public void Makes_and_destroys_the_points_of_a_path()
    {
        var points = CreatePath(3, Place);
        Assert.Same(points[2], Place.Child("path/point2"));

        DestroyPath(points);
        Tick();
        // Empty only if the "path" object that held the points is gone too, not just the points.
        Assert.Empty(Place.Children);
    }
}
