/*
 * Checks how canvases and the widgets on them are laid out, turned into meshes, batched, drawn and
 * hit by the pointer. The tests build a small scene with Box, advance it with Step, and then
 * compare exact numbers in a graphic's own mesh or in the frame's draw list. Mesh positions are
 * relative to the widget, while the draw list holds screen pixels with y growing upwards. A quad
 * takes four vertices, running from the upper left through the upper right and lower right to the
 * lower left, so an index picks a known corner.
 */
namespace Orvo.Engine.Tests;

public class CanvasTests : EngineTest
{
    /// <summary>
    /// A span cannot be kept in a static field, so this reads the draw list as it stands at the
    /// moment of use.
    /// </summary>
    private static ReadOnlySpan<Vertex> Drawn => FrameLoop.DrawList.Vertices;

    /// <summary>
    /// Null keeps the overlay without a camera, and the other two cases give it an orthographic or
    /// a perspective one.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(true)]
    [InlineData(false)]
    public void Fits_the_window_on_the_overlay_and_through_either_camera(bool? isOrthographic)
    {
        if (isOrthographic is { } flag)
        {
            // The camera is moved and turned on purpose: the expected numbers are the same in all
            // three cases, so the canvas has to follow it.
            Overlay.Camera = new SceneObject().Add(new Camera { IsOrthographic = flag });
            (Overlay.Camera.Transform.Position, Overlay.Camera.Transform.Angles) = (new(3, 2, -10), new(10, 20, 30));
        }
        Overlay.DesignSize = new(720, 1280);
        Box().Add<Image>();
        (App.ScreenWidth, App.ScreenHeight) = (1000, 640);
        Step();

        // The scale is the smaller of 1000/720 and 640/1280, which is 0.5, so the canvas measures
        // 2000 by 1280 design units. The box of 100 units then covers 50 pixels around the centre
        // (500, 320), from 475 to 525 across, which puts x = 524 inside and 526 outside.
        AssertNear(new Vector2(2000, 1280), Overlay.Rectangle.Size);
        AssertNear(new Vector2(475, 295), BoundsOf(Drawn).Min, 0.01f);
        AssertNear(new Vector2(50, 50), BoundsOf(Drawn).Size, 0.01f);
        Assert.Single(PointerRouter.HitsAt(new(524, 320)));
        Assert.Empty(PointerRouter.HitsAt(new(526, 320)));
    }

    [Fact]
    public void A_canvas_that_overrides_sorting_is_drawn_out_of_turn_but_still_clipped_and_faded()
    {
        var mask = Box(40, 40);
        mask.Add<ClipMask>();
        mask.Add(new CanvasGroup { Alpha = 0.5f });
        var raised = Box(parent: mask);
        raised.Add(new Image { Color = Color.Red });
        raised.Add(new Canvas { OverridesSorting = true, SortingOrder = 1 });
        Box().Add<Image>();
        Step();

        // Two quads are drawn, as the mask has no graphic of its own. The raised image comes last
        // although it precedes the other in the scene, and it still takes the group's alpha (0.5
        // of 255 gives 128) and the mask's 40 pixel square around (360, 640).
        Assert.Equal(8, Drawn.Length);
        Assert.Equal(new Color32(255, 0, 0, 128), Drawn[^1].Color);
        Assert.Equal(new Rect(340, 620, 40, 40), FrameLoop.DrawList.Batches[^1].Clip);
    }

    [Fact]
    public void Images_keep_their_borders_and_fill_by_direction()
    {
        var sprite = new Sprite(new(40, 40)) { Border = new(10, 10, 10, 10) };
        var sliced = Box(200, 10).Add(new Image { Sprite = sprite, Kind = ImageKind.Sliced });
        var filled = Box().Add(
            new Image { Sprite = sprite, Kind = ImageKind.Filled, FillAmount = 0.25f, FillDirection = FillDirection.Down });
        Step();

        // Too low for its borders, the sliced image has no middle row.
        Assert.Equal(6 * 4, sliced.Mesh.Vertices.Length);
        // The two borders of 10 share a height of 10, so each is squeezed to 5 and the lower left
        // cell spans x from -100 to -90 and y from -5 to 0. Vertex 1 is its upper right corner,
        // whose texture coordinate stays 10/40 = 0.25.
        AssertNear(new Vector3(-90, 0, 0), sliced.Mesh.Vertices[1].Position);
        AssertNear(new Vector2(0.25f), sliced.Mesh.Vertices[1].Uv);
        // Filling downwards starts at the top edge: a quarter of 100 covers y from 25 to 50, and
        // the texture is cut at 0.75 to match.
        Assert.Equal(new Rect(-50, 25, 100, 25), BoundsOf(filled.Mesh.Vertices));
        AssertNear(new Vector2(0, 0.75f), filled.Mesh.Vertices[3].Uv);
    }

    [Fact]
    public void A_mesh_is_filled_only_when_dirty_and_a_failing_fill_spares_the_frame()
    {
        var graphic = Box().Add<Counting>();
        Box().Add<Image>();
        // A move alone must not cause a refill, so three frames still count one fill, whereas the
        // new pivot below shifts the rectangle and with it the vertices.
        graphic.Transform.LocalPosition = Vector3.One;
        Step(frames: 3);
        Assert.Equal(1, graphic.Fills);

        graphic.Rectangle.Pivot = Vector2.Zero;
        Step();
        Assert.Equal(graphic.Rectangle.Rect, BoundsOf(graphic.Mesh.Vertices));

        graphic.Color = Color.Red;
        Step(frames: 2);
        // Two frames give one error, so a failed fill is not tried again until something changes.
        // The four vertices left belong to the plain image.
        Assert.Single(TakeConsole(ConsoleLevel.Error));
        Assert.Equal(4, Drawn.Length);
    }

    [Fact]
    public void A_shadow_lies_beneath_and_goes_with_its_effect()
    {
        var image = Box().Add(new Image { Color = Color.White with { A = 0.5f } });
        var shadow = image.Owner.Add(new ShadowEffect { Offset = new(2, -2) });
        Step();
        // The shadow's quad comes first and so lies beneath. Its upper left corner is (-50, 50)
        // moved by (2, -2), and its alpha of 64 is half of the image's 128.
        Assert.Equal(new(new(-48, 48, 0), new(0, 1), new(0, 0, 0, 64)), image.Mesh.Vertices[0]);

        shadow.Enabled = false;
        Step();
        Assert.Equal(4, image.Mesh.Vertices.Length);
    }

    [Fact]
    public void Rows_share_batches_unless_they_overlap_and_an_idle_frame_allocates_nothing()
    {
        var content = Box(100, 1000, Box(200, 900).Add<ScrollView>().Owner);
        content.FirstAbove<ScrollView>()!.Content = (RectangleTransform)content.Transform;
        for (var i = 0; i < 10; i++)
        {
            var row = Box(100, 50, content).Add<Image>().Owner;
            row.Transform.LocalPosition = new(0, i * -50, 0);
            Box(100, 50, row).Add(new Text { Content = $"{i}" }).Owner.Add(new SizeFitter { Vertical = SizeFit.Preferred });
        }
        // A fade of 100 seconds is still running during the measured frames, so its cost counts
        // too.
        new SceneObject().Add<Camera>().Owner.Add<SpriteRenderer>().FadeTo(0, 100);
        Drag(new(360, 640));
        Step(frames: 3);
        // The rows touch without overlapping, so the images can go into one batch and the texts
        // into another.
        Assert.Equal(2, FrameLoop.DrawList.Batches.Length);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Step(frames: 10);
        // Reading the batches belongs to the measurement.
        _ = FrameLoop.DrawList.Batches;
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // This box is centred on the first row and covers its text, so it cannot join the images
        // drawn before that text and needs a third batch.
        Box(parent: content).Add<Image>();
        Step();
        Assert.Equal(3, FrameLoop.DrawList.Batches.Length);
    }

    [Fact]
    public void A_widget_refuses_an_object_without_a_rectangle() =>
        Assert.Throws<InvalidOperationException>(new SceneObject().Add<Image>);

    [Fact]
    public void Overlay_labels_stack_from_the_top_of_their_area()
    {
        var column = new OverlayColumn(new(100, 0, 200, 200), Color.Gray);
        column.Label("a", 24, Color.Red);
        column.Label("b", 24, Color.Blue);

        // Each label is three quads: background, shadow, letter.
        var (first, second) = (BoundsOf(Drawn[..4]), BoundsOf(Drawn[12..16]));
        // The column's y counts down from the top of the screen, so its 0 is 1280 in the draw
        // list. The second label begins where the first one ends.
        AssertNear(new Vector2(100, 1280), first.PointAt(new(0, 1)));
        AssertNear(first.Min, second.PointAt(new(0, 1)));
        Assert.True(second.Contains(BoundsOf(Drawn[20..]).Center));
    }

    private sealed class Counting : Graphic
    {
        public int Fills { get; private set; }

        protected override void FillMesh(MeshBuilder mesh)
        {
            Fills++;
            base.FillMesh(mesh);
            // The base fill makes vertices 0 to 3, so a triangle that names vertex 4 makes the
            // fill fail, but only once the colour is red.
            if (Color == Color.Red)
                mesh.AddTriangle(0, 1, 4);
        }
    }
}
