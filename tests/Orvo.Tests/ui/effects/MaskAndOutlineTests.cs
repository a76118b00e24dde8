/*
 * Reads the meshes of the hollow mask and of the glinting outline vertex by vertex. The mask test
 * also asks the pointer router who is hit, inside the hole and beside it.
 */
using System.Numerics;
using Orvo.Engine;

namespace Orvo.Tests;

public class MaskAndOutlineTests : EngineTest
{
    [Fact]
    public void The_hollow_mask_leaves_a_hole_to_see_and_click_through()
    {
        var target = Box(120, 60).Add<Image>().Rectangle;
        target.AnchoredPosition = new(120, 0);
        var mask = Box(720, 1280).Add<HollowOutMask>();
        // Places the pointer over the target while the mask has no hole, so the mask takes the
        // hit. The pointer then stays put, and a step after SetTarget is enough to change who is
        // hit.
        Drag(ScreenPointOf(target.Owner));
        Assert.Same(mask.Owner, PointerRouter.Pointer.Target);

        mask.SetTarget(target);
        Step();
        Assert.Same(target.Owner, PointerRouter.Pointer.Target);
        Assert.Same(mask.Owner, PointerRouter.HitsAt(new(360, 640))[0].Target);
        AssertNear(new Vector3(50, 25, 0), mask.Mesh.Vertices[4].Position);
        AssertNear(new Vector3(150, -25, 0), mask.Mesh.Vertices[6].Position);
        // Vertices 0 to 3 are the outer corners and 4 to 7 those of the hole. Each side of the
        // frame takes two triangles, and none spans the hole.
        Assert.Equal([4, 0, 1, 4, 1, 5, 5, 1, 2, 5, 2, 6, 6, 2, 3, 6, 3, 7, 7, 3, 0, 7, 0, 4], mask.Mesh.Indices.ToArray());
    }

    /// <summary>
    /// The vertex wraps round the six of the graphic, so -1 means 5 and 6 means 0. The width
    /// reaches that far to both sides: 0 with width 1 lights 5, 0 and 1, and a negative width
    /// lights none.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, ".....*")]
    [InlineData(6, 1, "**...*")]
    [InlineData(0, int.MaxValue, "******")]
    [InlineData(0, -1, "......")]
    public void The_outline_lies_beneath_a_glinting_graphic(int vertex, int width, string glints)
    {
        var image = Box().Add<Image>();
        var outline = image.Owner.Add(new CustomOutline { m_size = 2, glintEffect = true, glintColor = Color.Red });
        Step();
        (outline.glintVertex, outline.glintWidth) = (vertex, width);
        Step();

        // Each copy of the image takes six vertices: eight shifted copies for the outline and then
        // the graphic itself, last and so on top.
        var copies = image.Mesh.Vertices.ToArray().Chunk(6).ToList();
        Assert.Equal(
            [new(2, 2), new(2, -2), new(-2, 2), new(-2, -2), new(0, 3), new(3, 0), new(-3, 0), new(0, -3), Vector2.Zero],
            copies.Select(copy => BoundsOf(copy).Center));
        Assert.Equal(new Color32(0, 0, 0, 128), copies[7][0].Color);
        Assert.Equal(glints, string.Concat(copies[8].Select(corner => corner.Color == (Color32)Color.Red ? '*' : '.')));
    }
}
