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
        AssertNear(new Vector2(360, 960) + new Vector2(1, 3) * pixelsPerUnit, screen);
        AssertNear(new Vector2(2, 3), Projection.ToPlane(screen, camera.WorldToScreen)!.Value);
    }

    [Fact]
    public void Cameras_draw_in_their_order()
    {
        new SceneObject().Add(new Camera { Order = 1, Background = Color.Red });
        new SceneObject().Add(new Camera { Background = Color.Blue });
        Step();

        Assert.Equal(Color.Red, (Color)FrameLoop.DrawList.Vertices[^1].Color);
        Assert.Equal(12, Assert.Single(FrameLoop.DrawList.Batches.ToArray()).IndexCount);
    }
}
