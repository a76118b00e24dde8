/*
 * Exercises a vertical scroll view by pointer, by wheel and by code. The constructor puts content
 * 1200 high into a view 200 high, which leaves 1000 units of travel, so a move of 10 units changes
 * the position by 0.01. Position 1 is the top, where each test starts.
 */
namespace Orvo.Engine.Tests;

public class ScrollViewTests : EngineTest
{
    private static readonly Vector2 Middle = new(360, 640);

    private readonly ScrollView view;

    public ScrollViewTests()
    {
        view = Box(100, 200).Add(new ScrollView { Horizontal = false });
        view.Content = (RectangleTransform)Box(100, 1200, view.Owner).Transform;
        view.VerticalPosition = 1;
        Step();
    }

    [Fact]
    public void Follows_a_drag_glides_on_and_is_stopped_by_a_press()
    {
        var announced = Vector2.Zero;
        view.Scrolled.AddListener(position => announced = position);
        Press(Middle);
        Drag(Middle + new Vector2(30, 50));
        // Dragging up by 50 takes 50/1000 off the position, and the sideways 30 is ignored.
        AssertNear(new Vector2(0, 0.95f), announced);

        Release();
        Assert.InRange(view.VerticalPosition, 0.9f, 0.949f);

        Press(Middle);
        // The glide after the release has to end with this press, so five more frames may not move
        // the content.
        var held = view.VerticalPosition;
        Release();
        Step(frames: 5);
        Assert.Equal(held, view.VerticalPosition);
    }

    [Theory]
    [InlineData(true, 1.04f)]
    [InlineData(false, 1)]
    public void Resists_a_pull_past_the_end_and_comes_to_rest_there(bool isElastic, float pulled)
    {
        view.IsElastic = isElastic;
        Press(Middle);
        Drag(Middle - new Vector2(0, 50));
        Drag(Middle - new Vector2(0, 100));
        // Unresisted, a pull of 100 would give 1.1; the elastic view yields 40 units and the other
        // none.
        Assert.Equal(pulled, view.VerticalPosition, 1e-4f);

        Release();
        Step(frames: 60);
        view.Scrolled.AddListener(_ => Assert.Fail("The content is at rest."));
        Step();
        Assert.Equal(1, view.VerticalPosition, 1e-5f);
    }

    [Fact]
    public void The_wheel_stops_at_the_ends_but_a_position_set_by_code_may_pass_them()
    {
        // Places the pointer over the view, so that the wheel reaches it.
        Drag(Middle);
        UserInput.TurnWheel(3);
        UserInput.TurnWheel(-1);
        Step();
        // The turns are limited one by one: 3 stops at the end, then -1 goes down 80 units. Summed
        // to 2 first, they would have left the position at 1.
        Assert.Equal(0.92f, view.VerticalPosition, 1e-4f);

        view.VerticalPosition = -0.01f;
        Step();
        Assert.Equal(-0.01f, view.VerticalPosition, 1e-4f);
    }

    [Fact]
    public void Keeps_its_place_while_its_dialog_is_scaled_to_nothing()
    {
        view.Content!.Pivot = new(0.5f, 1);
        view.VerticalPosition = 0.5f;

        view.Transform.LocalScale = Vector3.Zero;
        Step(frames: 10);
        view.Transform.LocalScale = Vector3.One;

        // Read before another frame runs, so this shows what the ten frames at no size did to the
        // content.
        Assert.Equal(0.5f, view.VerticalPosition, 1e-4f);
    }
}
