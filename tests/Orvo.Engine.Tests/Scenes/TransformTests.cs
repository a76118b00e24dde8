/*
 * Checks angles, world and local placement, sibling order and anchored rectangles. A shared parent
 * is made for each test, and children are attached to it where needed. Expected values are worked
 * out by hand and compared through a tolerant helper where rotations bring rounding.
 */
namespace Orvo.Engine.Tests;

public class TransformTests : EngineTest
{
    private readonly Transform parent;

    public TransformTests() => parent = new SceneObject("parent").Transform;

    /// <summary>
    /// Values wrap into one turn: -170 reads 190, 540 reads 180, and a tiny negative angle reads 0,
    /// not 360. With x at 90, y and z turn about the same axis, so 40 and 10 merge into 30 and 0.
    /// </summary>
    [Theory]
    [InlineData(10, 20, 30, 10, 20, 30)]
    [InlineData(-10, -170, -0.00001, 350, 190, 0)]
    [InlineData(0, 0, 540, 0, 0, 180)]
    [InlineData(90, 40, 10, 90, 30, 0)] // straight down, where y and z share an axis
    public void Angles_read_back_from_0_to_360(float x, float y, float z, float readX, float readY, float readZ)
    {
        parent.Angles = new(x, y, z);
        AssertNear(new Vector3(readX, readY, readZ), parent.Angles);
    }

    [Fact]
    public void Angles_apply_about_z_then_x_then_y()
    {
        // Traced for the x axis: the turn about z takes it to y, the one about x to z, and the one
        // about y back to x. Another order would end elsewhere.
        parent.Angles = new(90, 90, 90);
        AssertNear(Vector3.UnitX, parent.ToWorld(Vector3.UnitX));
        AssertNear(Vector3.UnitZ, parent.ToWorld(Vector3.UnitY));
    }

    [Fact]
    public void World_values_follow_the_parent_and_can_survive_a_move()
    {
        (parent.Position, parent.Angles, parent.LocalScale) = (new(10, 0, 0), new(0, 0, 90), new(2));
        var child = new SceneObject("child", parent).Transform;
        // One local unit is doubled by the parent's scale and turned from x to y, then added to
        // (10, 0, 0).
        child.LocalPosition = Vector3.UnitX;
        AssertNear(new Vector3(10, 2, 0), child.Position);
        AssertNear(child.Position, child.WorldMatrix.Translation);

        // The child's own x axis points along world y. The move is one world unit, not doubled by
        // the scale, so y goes from 2 to 3.
        child.MoveBy(Vector3.UnitX, Space.Self);
        child.TurnBy(new(0, 0, 30), Space.World);
        child.AttachTo(null, keepWorldPlacement: true);
        AssertNear(new Vector3(10, 3, 0), child.LocalPosition);
        AssertNear(new Vector3(0, 0, 120), child.LocalAngles);
        AssertNear(new Vector3(2), child.LocalScale);
    }

    /// <summary>
    /// Both points are 5 away from the origin, so five units forward must land on them. In the
    /// second case the up vector gives no sideways direction, and one has to be found otherwise.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 4)]
    [InlineData(0, 5, 0)] // along the up vector
    public void Looks_at_a_point(float x, float y, float z)
    {
        parent.LookAt(new(x, y, z), Vector3.UnitY);
        AssertNear(new Vector3(x, y, z), parent.ToWorld(Vector3.UnitZ * 5));
    }

    [Fact]
    public void A_damped_angle_takes_the_short_way()
    {
        var velocity = 0f;
        // From 350 the short way to 10 leads up through 360 to 370; the long way would give a
        // value below 350.
        Assert.InRange(Euler.Damp(350, 10, ref velocity, 0.1f, 0.05f), 351, 369);
    }

    [Fact]
    public void Keeps_sibling_order_and_refuses_cycles()
    {
        var children = "abcd".Select(name => new SceneObject($"{name}", parent).Transform).ToList();
        children[1].Owner.DestroyNow();
        // An index beyond the end is limited to the last place. With "b" destroyed, "a" goes
        // behind "d", and "d" gets index 1.
        children[0].SiblingIndex = 99;

        Assert.Equal(["c", "d", "a"], parent.Children.Select(child => child.Owner.Name));
        Assert.Equal(1, children[3].SiblingIndex);
        Assert.Throws<InvalidOperationException>(() => parent.AttachTo(children[0]));
    }

    [Fact]
    public void A_rectangle_follows_its_anchors()
    {
        var panel = (RectangleTransform)SceneObject.WithRectangle().Transform;
        var bar = (RectangleTransform)SceneObject.WithRectangle("bar", panel).Transform;
        (bar.AnchorMin, bar.AnchorMax, bar.Pivot) = (new(0, 1), new(1, 1), new(0.5f, 1));
        (bar.ExtraSize, bar.AnchoredPosition) = (new(-20, 40), new(0, -5));
        // Sized after the bar was laid out, so the bar has to follow. Its anchors span the top
        // edge: the width is 400 - 20 = 380, and the height is the extra 40. The pivot is at its
        // top, 5 below the edge at 100, so at 95, and the bottom is at 55.
        panel.Size = new(400, 200);

        Assert.Equal(new Rect(-190, 55, 380, 40), bar.BoundsIn(panel));
        Assert.Equal(new Vector3(0, 95, 0), bar.LocalPosition);
    }
}
