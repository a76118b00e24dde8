/*
 * Checks what sprite and mesh renderers put into the draw list, in which order, and how fades run.
 * The constructor sets a camera of half height 640, so one world unit is one pixel and the world's
 * origin lands on (360, 640). Its sprite is the right half of a 20 by 10 texture, of which a
 * single pixel is opaque.
 */
namespace Orvo.Engine.Tests;

public class RendererTests : EngineTest
{
    private readonly SpriteRenderer renderer;

    public RendererTests()
    {
        new SceneObject().Add(new Camera { HalfHeight = 640 });
        var texture = new Texture(20, 10);
        // Index 10 in a texture 20 wide is the first row's eleventh pixel, where the sprite's
        // rectangle begins.
        texture.Pixels[10] = Color32.White;
        renderer = new SceneObject().Add<SpriteRenderer>();
        renderer.Sprite = new(texture) { Rect = new(10, 0, 10, 10), PixelsPerUnit = 1 };
    }

    [Fact]
    public void The_outline_follows_the_shape_beyond_the_sprite()
    {
        renderer.Properties.Set("_Outline", 1);
        renderer.Properties.Set("_OutlineColor", Color.Red);
        Step();

        var list = FrameLoop.DrawList;
        // The sprite covers 10 by 10 around the centre; the outline is drawn first, so beneath it,
        // and reaches 3 pixels further on each side.
        Assert.Equal(new Rect(352, 632, 16, 16), BoundsOf(list.Vertices[..4]));
        Assert.Equal(new Rect(355, 635, 10, 10), BoundsOf(list.Vertices[4..]));
        Assert.Equal(Color.Red, (Color)list.Vertices[0].Color);

        // The only opaque pixel is the sprite's top left one.
        var contour = list.Batches[0].Texture.Pixels;
        // Index 3 of the top row lies straight above that pixel, 3 away, and is filled. Index 8 is
        // 5 further to the side, and stays clear although it is above the sprite's rectangle.
        Assert.Equal((255, 0), (contour[3].A, contour[8].A));
    }

    [Fact]
    public void A_mesh_view_draws_where_its_object_is()
    {
        renderer.Enabled = false;
        var view = new SceneObject().Add(new MeshView { Mesh = new() });
        view.Mesh!.AddQuad(Rect.Unit, Rect.Unit, Color32.White);
        (view.Transform.Position, view.Transform.LocalScale) = (new(10, 0, 0), new(4));
        Step();
        // The unit square starts at its object's position, so scaled by 4 it runs from (370, 640),
        // not around it.
        Assert.Equal(new Rect(370, 640, 4, 4), BoundsOf(FrameLoop.DrawList.Vertices));
    }

    [Fact]
    public void Every_change_to_the_scene_shows_in_the_next_frame()
    {
        var red = new SceneObject().Add(new SpriteRenderer { Sprite = renderer.Sprite, Color = Color.Red });
        Assert.Equal([Color.White, Color.Red], Drawn());

        red.Transform.SiblingIndex = 0;
        Assert.Equal([Color.Red, Color.White], Drawn());

        red.Transform.AttachTo(renderer.Transform);
        Assert.Equal([Color.White, Color.Red], Drawn());

        red.Owner.Active = false;
        Assert.Equal([Color.White], Drawn());

        // Runs exactly one frame, so a change that shows a frame late fails the test.
        List<Color> Drawn()
        {
            Step();
            return [.. FrameLoop.DrawList.Vertices.ToArray().Chunk(4).Select(quad => (Color)quad[0].Color)];
        }
    }

    [Fact]
    public void A_fade_replaces_the_one_before_and_its_callback_may_start_the_next()
    {
        // This fade would end within the first quarter second, so its callback would run if the
        // next fade did not replace it.
        renderer.FadeTo(0.9f, 0.1f, () => Assert.Fail("This fade was replaced."));
        renderer.FadeTo(0, 1, () => renderer.FadeTo(1, 2));
        Step(0.25);
        Assert.Equal(0.75f, renderer.Color.A);

        Step(1, frames: 2);
        // The first frame of one second ends the fade at 0 and starts the next. The second frame
        // is half of that fade's 2 seconds, so the quarter second left over is not carried on.
        Assert.Equal(0.5f, renderer.Color.A);
    }
}
