/*
 * Drives the pointer and the keyboard through simulated frames and checks which objects hear of
 * it, and in what order. Helpers press, drag and release at screen points; handlers append words
 * to one shared list, which the assertions compare as a whole. Button colours are read from the
 * vertices of the last drawn frame. The list is not cleared within a test, so a later expectation
 * repeats the earlier words.
 */
namespace Orvo.Engine.Tests;

public class PointerTests : EngineTest
{
    /// <summary>
    /// Boxes made without a position lie under this point, so a press here lands on the last one
    /// added that takes the pointer.
    /// </summary>
    private static readonly Vector2 Middle = new(360, 640);

    private readonly List<string> heard = [];

    [Fact]
    public void A_drag_ends_with_up_click_drop_and_end_and_the_click_still_says_dragging()
    {
        var parent = Box(200, 200);
        parent.Add(new Ear(heard));
        Box(100, 100, parent).Add<Image>();

        // The press lands on the child image, yet the ear on its parent hears it. A move of 9
        // stays below the drag threshold and one of 10 reaches it, so "begin" and "drag" come with
        // the second move.
        Press(Middle);
        Drag(Middle + new Vector2(9, 0));
        Assert.Equal(["enter", "down"], heard);

        Drag(Middle + new Vector2(10, 0));
        Release();
        // The pointer has to leave the box after the release to bring out the closing "exit".
        Drag(Vector2.Zero);
        Assert.Equal(["enter", "down", "begin", "drag", "up", "dragged click", "drop", "end", "exit"], heard);
    }

    [Fact]
    public void A_press_clicks_within_one_frame_but_not_when_it_ends_elsewhere()
    {
        var button = NewButton(Box());
        Click(Middle);
        Press(Middle);
        Assert.Equal((Color32)button.PressedTint, FrameLoop.DrawList.Vertices[0].Color);

        // Leaving the button takes the pressed tint away, and the release out there adds no click.
        // With the refused click on the disabled button, one "clicked" remains from the first
        // click.
        Drag(Vector2.Zero);
        Assert.Equal(Color32.White, FrameLoop.DrawList.Vertices[0].Color);
        Release();

        button.Interactable = false;
        Click(Middle);
        Assert.Equal(["clicked"], heard);
    }

    [Fact]
    public void A_drag_that_an_ancestor_takes_over_cancels_the_click()
    {
        var list = Box(200, 200);
        list.Add<ScrollView>();
        NewButton(Box(100, 100, list));

        Press(Middle);
        // The vertical move makes the scroll view on the parent the owner of the drag. The button
        // loses its pressed tint at once, before the release, and that release is no click.
        Drag(Middle + new Vector2(0, 20));
        Assert.Equal(Color32.White, FrameLoop.DrawList.Vertices[0].Color);
        Release();
        Assert.Empty(heard);
    }

    [Fact]
    public void Hits_run_from_the_overlay_to_the_rearmost_collider_and_skip_what_lets_the_pointer_through()
    {
        new SceneObject().Add<Camera>();
        // "empty" has the highest sorting order but a collider without size, so it would come
        // first among the tiles if size were ignored.
        foreach (var (name, order, size) in new[] { ("front", 1, 1), ("back", 0, 1), ("empty", 2, 0) })
        {
            var tile = new SceneObject(name);
            tile.Add(new SpriteRenderer { SortingOrder = order });
            tile.Add(new BoxCollider { Size = new(size) });
        }
        Box(name: "lower").Add<Image>();
        Box(name: "upper").Add<Image>();
        // These three boxes lie above "upper" but must not be hit: the image lets the pointer
        // through, the group does so for its child, and the last child is clipped. The mask is 10
        // wide, so it ends 5 from the middle, while the point tested is 20 away.
        Box().Add(new Image { TakesPointer = false });
        Box(parent: Box().Add(new CanvasGroup { TakesPointer = false }).Owner).Add<Image>();
        Box(parent: Box(10, 10).Add<ClipMask>().Owner).Add<Image>();

        var hits = PointerRouter.HitsAt(Middle + new Vector2(20));
        Assert.Equal(["upper", "lower", "front", "back"], hits.Select(hit => hit.Target.Name));
    }

    [Fact]
    public void A_handler_that_throws_or_destroys_its_object_leaves_the_router_working()
    {
        NewButton(Box());
        var front = NewButton(Box());
        // Listeners run in the order they were added: the front button logs its click, is
        // destroyed, then throws. The second click therefore reaches the button behind, which
        // gives two "clicked" but a single error.
        front.Clicked.AddListener(front.Owner.DestroyNow);
        front.Clicked.AddListener(() => throw new InvalidOperationException("broken"));

        Click(Middle);
        Click(Middle);
        Assert.Contains("broken", Assert.Single(TakeConsole(ConsoleLevel.Error)));
        Assert.Equal(["clicked", "clicked"], heard);
    }

    [Fact]
    public void A_filter_may_change_the_scene_and_search_it()
    {
        NewButton(Box());
        var doomed = NewButton(Box());
        // The filter lies on top, so a click asks it first, while the search for hits is under
        // way. The doomed button is disabled and logs nothing itself, so "clicked" can come from
        // the bottom button alone.
        NewButton(Box()).Owner.Add(new Meddler(doomed.Owner));
        doomed.Interactable = false;

        Click(Middle);
        Click(Middle);

        Assert.Contains("clicked", heard);
    }

    [Fact]
    public void Typing_is_signalled_in_order_and_readable_for_one_frame()
    {
        UserInput.Typed.AddListener(heard.Add);
        foreach (var key in Enum.GetValues<EditKey>())
            UserInput.Struck(key).AddListener(() => heard.Add($"{key}"));
        // Text and keys are signalled interleaved, as they came, but read back separately: the two
        // pieces of text join to "a中", and the keys hold one entry.
        UserInput.Type("a");
        UserInput.Strike(EditKey.Backspace);
        UserInput.Type("中");
        Step();
        Assert.Equal(["a", "Backspace", "中"], heard);
        Assert.Equal(("a中", 1), (UserInput.TypedText, UserInput.Keys.Length));

        Step();
        Assert.Equal(("", 0), (UserInput.TypedText, UserInput.Keys.Length));
    }

    private Button NewButton(SceneObject box)
    {
        // The image gives the button the vertices whose colour the tests read.
        box.Add<Image>();
        var button = box.Add<Button>();
        button.Clicked.AddListener(() => heard.Add("clicked"));
        return button;
    }

    private sealed class Meddler(SceneObject victim) : Component, IPointerFilter
    {
        public bool Accepts(Vector2 screenPoint, Camera? camera)
        {
            Owner.DestroyNow();
            victim.DestroyNow();
            // Runs a second search inside the one that called this filter, after both objects are
            // destroyed; any object still hit makes the filter refuse.
            return PointerRouter.HitsAt(screenPoint).Count == 0;
        }
    }

    private sealed class Ear(List<string> heard) : Component, IEnterReceiver, IExitReceiver, IDownReceiver, IUpReceiver,
        IClickReceiver, IBeginDragReceiver, IDragReceiver, IEndDragReceiver, IDropReceiver
    {
        public void OnPointerEnter(PointerData data) => heard.Add("enter");

        public void OnPointerExit(PointerData data) => heard.Add("exit");

        public void OnPointerDown(PointerData data) => heard.Add("down");

        public void OnPointerUp(PointerData data) => heard.Add("up");

        /// <summary>
        /// Tells a click that closes a drag from a plain one, as the drag flag is still set when
        /// the click arrives.
        /// </summary>
        public void OnPointerClick(PointerData data) => heard.Add(data.IsDragging ? "dragged click" : "click");

        public void OnBeginDrag(PointerData data) => heard.Add("begin");

        public void OnDrag(PointerData data) => heard.Add("drag");

        public void OnEndDrag(PointerData data) => heard.Add("end");

        public void OnDrop(PointerData data) => heard.Add("drop");
    }
}
