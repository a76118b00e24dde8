/*
 * Checks where cameras put things on a screen of 720 by 1280 pixels and in what order they draw.
 * Tests build cameras and meshes, run a frame with Step and read the result from
 * FrameLoop.DrawList. Later entries there are painted over earlier ones, so the last vertex or
 * index tells what ends on top.
 */
namespace Orvo.Engine.Tests;

public class CameraTests : EngineTest
{
    [Theory]
    [InlineData(true, 64)]
    [InlineData(false, 32)] // 90 degrees see 20 units at a distance of 10
    public void Projects_to_its_viewport_and_back(bool isOrthographic, float pixelsPerUnit)
    {
        var camera = new SceneObject().Add(
            new Camera { IsOrthographic = isOrthographic, FieldOfView = 90, Viewport = new(0, 0.5f, 1, 0.5f) });
        camera.Transform.Position = new(1, 0, -10);

        var screen = camera.ToScreen(new(2, 3, 0));
        // The viewport is the upper half of the screen, with its centre at (360, 960). The point
        // lies (1, 3) from the camera, which gives (424, 1152) at 64 pixels per unit and (392,
        // 1056) at 32.
        AssertNear(new Vector2(360, 960) + new Vector2(1, 3) * pixelsPerUnit, screen);
        AssertNear(new Vector2(2, 3), Projection.ToPlane(screen, camera.WorldToScreen)!.Value);
    }

    [Fact]
    public void Cameras_draw_in_their_order()
    {
        // The camera that draws last is made first, so the order of creation alone would give the
        // wrong result.
        new SceneObject().Add(new Camera { Order = 1, Background = Color.Red });
        new SceneObject().Add(new Camera { Background = Color.Blue });
        Step();

        Assert.Equal(Color.Red, (Color)FrameLoop.DrawList.Vertices[^1].Color);
        // Two backgrounds of two triangles each make 12 indices, and they must share one batch.
        Assert.Equal(12, Assert.Single(FrameLoop.DrawList.Batches.ToArray()).IndexCount);
    }

    [Fact]
    public void A_floor_that_runs_on_behind_the_camera_shows_up_to_its_far_edge()
    {
        new SceneObject().Add(new Camera { IsOrthographic = false, FieldOfView = 90 });
        var floor = new SceneObject().Add(new MeshView { Mesh = new() });
        // Turned by 90 degrees, the 20 by 20 quad lies flat and runs from 10 behind the camera to
        // 10 before it, one unit below.
        floor.Mesh!.AddQuad(new(-10, -10, 20, 20), Rect.Unit, Color32.White);
        (floor.Transform.Position, floor.Transform.Angles) = (new(0, -1, 0), new(90, 0, 0));
        Step();

        var vertices = FrameLoop.DrawList.Vertices.ToArray();
        // The near part must be cut and not dropped, so it reaches below the screen's lower edge
        // at 0.
        Assert.True(vertices.Min(vertex => vertex.Position.Y) < 0);

        var farthest = vertices.MaxBy(vertex => vertex.Position.Y);
        // At 90 degrees half the height, 640 pixels, spans as many units as the distance. One unit
        // down at distance 10 is therefore 64 pixels below the centre. Depth 10 and texture edge 1
        // show that this is the true far edge.
        AssertNear(new Vector3(640 - 64, 10, 1), new(farthest.Position.Y, farthest.Position.Z, farthest.Uv.Y));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Of_a_solid_the_nearest_triangle_that_faces_the_camera_is_painted_last(bool isOrthographic)
    {
        new SceneObject().Add(new Camera { IsOrthographic = isOrthographic });
        var mesh = new MeshBuilder();
        // Green is nearest at 1, but its corners are reversed, so it faces away. Of the two that
        // face the camera, red at 2 is nearer than blue at 3, though it comes first in the mesh.
        mesh.SetFromStream([.. Triangle(2, Color.Red), .. Triangle(3, Color.Blue), .. Triangle(1, Color.Green).Reverse()]);
        new SceneObject().Add(new MeshView { Mesh = mesh });
        Step();

        Assert.Equal(Color.Red, (Color)FrameLoop.DrawList.Vertices[FrameLoop.DrawList.Indices[^1]].Color);

        static IEnumerable<Vertex> Triangle(float z, Color color) =>
            new Vector3[] { new(0, 0, z), new(0, 1, z), new(1, 0, z) }.Select(corner => new Vertex(corner, default, color));
    }
}
