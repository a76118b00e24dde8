/*
 * Checks a list view that shows long lists through a small pool of recycled items, both vertically
 * and horizontally. Make builds the scroll view and the list with callbacks that create, name and
 * count items; a test then scrolls, pages or changes the data and looks at the active children of
 * the content. Elements are mostly their own index, and an item bears its element's text as its
 * name, so a name tells which element an item shows. Lines lie 50 apart, which is the basis of the
 * offsets and positions throughout. Scrolling takes effect after a step, so the helpers that move
 * the content step as well.
 */
using System.Numerics;
using Orvo.Engine;

namespace Orvo.Tests;

// Items are 40 square with gaps of 10. The view shows two lines and, unless a test says otherwise, reserves one at each
// end.
public class ListViewExTests : EngineTest
{
    private ListViewEx list = null!;
    private ScrollView scroll = null!;
    /// <summary>
    /// Counts the calls to the refresh callback; RefreshesOf resets it before each measurement.
    /// </summary>
    private int refreshes;

    private IEnumerable<Transform> Shown => list.ContentTrans!.Children.Where(item => item.Owner.Active);

    private IEnumerable<int> ShownElements => Shown.Select(item => int.Parse(item.Owner.Name)).Order();

    /// <summary>
    /// Ten elements in threes make four lines: 4 × 50 - 10 = 190 along the scroll and 3 × 50 - 10 =
    /// 140 across. Element 4 is the middle one of the second line and element 2 the last of the
    /// first.
    /// </summary>
    [Theory]
    [InlineData(true, 140, 190, 0, -50, 50, 0)]
    [InlineData(false, 190, 140, 50, 0, 0, -50)]
    public void Lays_a_grid_out_from_the_leading_edge(
        bool vertical, float width, float height, float x4, float y4, float x2, float y2)
    {
        Make(vertical, perLine: 3, count: 10);

        Assert.Equal(new(width, height), list.ContentTrans!.Size);
        Assert.Equal((new Vector2(x4, y4), new Vector2(x2, y2)), (ItemOf(4).AnchoredPosition, ItemOf(2).AnchoredPosition));
        // The pool holds four lines of three, two for the view and one in reserve at each end; two
        // of its items have no element and stay inactive.
        Assert.Equal((12, 10), (list.ContentTrans.Children.Count, Shown.Count()));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(true, 3)]
    [InlineData(false, 1)]
    [InlineData(false, 3)]
    public void Dragging_there_and_back_never_leaves_a_hole(bool vertical, int perLine)
    {
        Make(vertical, perLine, count: 9 * perLine + 1);
        var start = ScreenPointOf(list.Owner);
        Press(start);
        // Ten lines are 490 long, so 400 is the end for a view of 90. The distances include small
        // moves, jumps over several lines and turns.
        foreach (var distance in (int[])[20, 60, 110, 130, 330, 360, 400, 380, 300, 290, 70, 30, 0])
        {
            Drag(start + (vertical ? Vector2.UnitY : -Vector2.UnitX) * distance);
            AssertTheViewIsFull(vertical, perLine, distance);
        }
        // Scrolling must reuse the items: the pool is as large as at the start.
        Assert.Equal(4 * perLine, list.ContentTrans!.Children.Count);
    }

    // Without a reserve the pool holds just the two lines of the view, so the third one, which begins on the view's far
    // edge when the content is at its start, must give way to the first.
    [Theory]
    [InlineData(true, 3e-5f)]
    [InlineData(true, 0)]
    [InlineData(false, 3e-5f)]
    [InlineData(false, 0)]
    public void Coming_back_to_the_start_without_a_reserve_fills_the_view(bool vertical, float beyondStart)
    {
        // A view of 100 puts the start of the third line, at 2 × 50, exactly on its far edge.
        Make(vertical, perLine: 1, count: 40, reserved: 0, viewLength: 100);
        var onward = vertical ? Vector2.UnitY : -Vector2.UnitX;
        list.ContentTrans!.AnchoredPosition = onward * 1000;
        Step();
        // The tiny overshoot places the content just before its start, as rounding can.
        list.ContentTrans.AnchoredPosition = onward * -beyondStart;
        Step();

        Assert.Equal([0, 1], ShownElements);
    }

    // Once the end has been shown, the run of shown elements ends with the last one, and so no longer starts a line. Back
    // from there and then onward a little, the line at the front of the view must still be whole.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Going_onward_again_after_the_end_keeps_the_front_line_whole(bool vertical)
    {
        // The 61 elements make 21 lines, the last with a single element, so the end lies at 21 ×
        // 50 - 10 - 90 = 950.
        Make(vertical, perLine: 3, count: 61);
        foreach (var offset in (int[])[950, 500, 515])
        {
            ScrollTo(vertical, offset);
            AssertTheViewIsFull(vertical, perLine: 3, offset);
        }
    }

    [Theory]
    [InlineData(true, 1, 1)]
    [InlineData(true, 4, 1)]
    [InlineData(true, 4, 2)]
    [InlineData(false, 3, 1)]
    [InlineData(false, 2, 2)]
    public void A_random_walk_never_leaves_a_hole(bool vertical, int perLine, int reserved)
    {
        var lines = 40;
        Make(vertical, perLine, count: (lines - 1) * perLine + 1, reserved);
        // The seed depends on the row alone, so a failing walk can be repeated. The end is 40 × 50
        // - 10 - 90 = 1900.
        var (random, end, offset) = (new Random(perLine * 10 + reserved), lines * 50 - 10 - 90, 0);
        for (var step = 0; step < 400; step++)
        {
            // One move in eight jumps anywhere; the others go up to 70 either way, which can cross
            // more than one line.
            offset = random.Next(8) == 0 ? random.Next(end + 1) : Math.Clamp(offset + random.Next(-70, 71), 0, end);
            ScrollTo(vertical, offset);
            AssertTheViewIsFull(vertical, perLine, offset);
        }
    }

    [Fact]
    public void A_step_refills_one_line_and_a_jump_only_the_pool()
    {
        Make(vertical: true, perLine: 2, count: 100_000);
        // Moving by 60 brings one new line of two into the pool, so two items are refreshed and
        // the others keep their elements.
        Assert.Equal(2, RefreshesOf(() => list.ContentTrans!.AnchoredPosition = new(0, 60)));
        // Vertical position 0 is the end of the list and 1 its start. Even a jump across 50,000
        // lines refreshes just the eight pooled items.
        Assert.Equal(8, RefreshesOf(() => scroll.VerticalPosition = 0));
        Assert.Equal(Enumerable.Range(99_992, 8), ShownElements);
        Assert.Equal(8, RefreshesOf(() => scroll.VerticalPosition = 1));
        Assert.Equal(Enumerable.Range(0, 8), ShownElements);
    }

    [Fact]
    public void The_same_list_refreshes_in_place_and_a_changed_count_starts_over()
    {
        Make(vertical: true, perLine: 1, count: 20);
        list.SetVerticalCenterItem(10);
        var position = scroll.VerticalPosition;

        Assert.Equal(4, RefreshesOf(list.RefreshData));
        Assert.Equal(1, RefreshesOf(() => list.RefreshData(list.Data![10])));
        // The elements are boxed numbers. The literal 10 is boxed anew and so is equal but not the
        // same object, which finds no item, whereas the element itself does.
        Assert.Equal(0, RefreshesOf(() => list.RefreshData(10)));
        Assert.Equal(position, scroll.VerticalPosition);

        // The list object stays the same, but its count differs, so the refresh returns to the
        // start and does not keep the position.
        list.Data!.RemoveAt(0);
        list.RefreshData();
        Assert.Equal([1, 2, 3, 4], ShownElements);
        Assert.Equal(1, scroll.VerticalPosition, 1e-4f);
    }

    [Fact]
    public void An_empty_list_empties_the_view_but_not_the_list_before()
    {
        Make(vertical: true, perLine: 1, count: 3);
        var earlier = list.Data!;
        list.Data = [];

        // The list that was shown before keeps its three elements: emptying the view must not
        // clear a list that belongs to the caller.
        Assert.Equal((3, 0, Vector2.Zero), (earlier.Count, Shown.Count(), list.ContentTrans!.Size));

        List<SceneObject> disposed = [];
        list.onDisposeItem = item =>
        {
            disposed.Add(item);
            item.DestroyNow();
        };
        list.PreDestroy();
        // All four pooled items are handed over, including the one that three elements never
        // needed; the callback is what destroys them.
        Assert.Equal(4, disposed.Count);
    }

    [Fact]
    public void Shows_a_list_that_it_was_given_before_it_was_added()
    {
        var view = Box();
        view.Add(new ScrollView { Content = (RectangleTransform)Box(parent: view).Transform });
        // Data is set by the initializer, before the component belongs to an object, so the items
        // have to be made when it is added; no step is taken here.
        list = view.Add(new ListViewEx
        {
            ItemHeight = 40,
            onCreateItem = () => Box(),
            onGetItemName = data => $"{data}",
            Data = [0, 1],
        });

        Assert.Equal([0, 1], ShownElements);
        Assert.Equal(-40, ItemOf(1).AnchoredPosition.Y);
    }

    [Fact]
    public void Adding_and_removing_keep_the_view_where_it_is()
    {
        Make(vertical: true, perLine: 1, count: null);
        for (var i = 0; i < 10; i++)
            list.AddItem(i);
        Assert.Equal([0, 1, 2, 3], ShownElements);

        scroll.VerticalPosition = 0;
        Step();
        list.AddItem(10);
        // The view stays at offset 400, where elements 8 and 9 fill it, and the new element 10
        // enters the reserve behind them.
        Assert.Equal([7, 8, 9, 10], ShownElements);

        scroll.VerticalPosition = 0;
        list.RemoveItem(9);
        // Ten elements are left, so the end moves back from 450 to 400, and the element 10 takes
        // the place that 9 had.
        Assert.Equal([6, 7, 8, 10], ShownElements);
        Assert.Equal(0, scroll.VerticalPosition, 1e-4f);
    }

    [Fact]
    public void Pages_by_rows()
    {
        Make(vertical: true, perLine: 3, count: 10);
        Action[] moves =
        [
            list.GotoTopByStep, list.GotoBottomByStep, list.GotoBottomByStep, list.GotoBottomByStep, list.GotoTopByStep,
            () => list.AdjustVerticalNormalizedPosition(0.75f), () => list.AdjustVerticalNormalizedPosition(0.74f),
            () => list.SetVerticalCenterItem(99), list.GotoRightByStep, () => list.AdjustHorizontalNormalizedPosition(0),
        ];

        // The content is 190 long in a view of 90, so one row is 50 of 100, or 0.5. A position
        // snaps to the nearest row, with the midpoint 0.75 going to the start; element 99 is
        // limited to the end, and the horizontal moves leave the vertical position alone.
        Assert.Equal([1, 0.5f, 0, 0, 0.5f, 1, 0.5f, 0, 0, 0], moves.Select(move =>
        {
            move();
            return MathF.Round(scroll.VerticalPosition, 3);
        }));
        Assert.Equal((false, true), (list.IsReachTopBound(), list.IsReachBottomBound()));
    }

    [Fact]
    public void Pages_by_columns_and_recovers_when_the_list_has_shrunk()
    {
        Make(vertical: false, perLine: 1, count: 12);
        list.SetHorizontalCenterItem(8);
        list.GotoRightByStep();
        // Twelve columns leave 590 - 90 = 500 to scroll, so 0.9 is offset 450, with element 9 at
        // the leading edge. Horizontal position 1 is the end, unlike the vertical one.
        Assert.Equal(0.9f, scroll.HorizontalPosition, 1e-4f);
        Assert.Equal([8, 9, 10, 11], ShownElements);

        list.Data = [0, 1, 2];
        list.GotoLeftByStep();
        // Three columns leave just 50 to scroll, far less than the old offset, so the step lands
        // on the new end.
        Assert.Equal(1, scroll.HorizontalPosition, 1e-4f);
        Assert.Equal((false, true), (list.IsReachLeftBound(), list.IsReachRightBound()));
    }

    private void Make(bool vertical, int perLine, int? count, int reserved = 1, float viewLength = 90)
    {
        var view = vertical ? Box(200, viewLength) : Box(viewLength, 200);
        scroll = view.Add(new ScrollView { Vertical = vertical, Horizontal = true, Content = AtLeadingEdge(Box(parent: view)) });
        list = view.Add<ListViewEx>();
        (list.ItemWidth, list.ItemHeight, list.ItemSpaceX, list.ItemSpaceY) = (40, 40, 10, 10);
        // PerColCount sets how many items share a row of a vertical list, and PerRowCount how many
        // share a column of a horizontal one.
        if (vertical)
            (list.PerColCount, list.ShowRow, list.ReservedRow) = (perLine, 2, reserved);
        else
            (list.PerRowCount, list.ShowCol, list.ReservedCol) = (perLine, 2, reserved);

        list.onCreateItem = () => AtLeadingEdge(Box(40, 40)).Owner;
        list.onRefreshItem = (_, _) => refreshes++;
        list.onGetItemName = data => $"{data}";
        list.Data = count is null ? null : [.. Enumerable.Range(0, count.Value).Cast<object>()];
        Step();

        RectangleTransform AtLeadingEdge(SceneObject box)
        {
            var rectangle = (RectangleTransform)box.Transform;
            // With anchors and pivot on the leading edge, an anchored position of zero puts the
            // box at the start, and a scroll offset can be written straight into the content's
            // position.
            rectangle.AnchorMin = rectangle.AnchorMax = rectangle.Pivot = vertical ? new(0.5f, 1) : new(0, 0.5f);
            return rectangle;
        }
    }

    private void ScrollTo(bool vertical, float offset)
    {
        list.ContentTrans!.AnchoredPosition = vertical ? new(0, offset) : new(-offset, 0);
        Step();
    }

    /// <summary>Every element whose place lies in the view, even in part, is shown there.</summary>
    private void AssertTheViewIsFull(bool vertical, int perLine, float offset)
    {
        var inView = Enumerable.Range(0, list.Data!.Count).Where(i => i / perLine * 50 - offset is > -40 and < 90);
        Assert.All(inView, i =>
        {
            var bounds = ItemOf(i).BoundsIn(list.Transform);
            var (view, expected) = (scroll.Rectangle.Rect, i / perLine * 50 - offset);
            // Measured from the leading edge: y grows upward, so a vertical list compares the
            // upper edges, and a horizontal one the left edges.
            Assert.Equal(expected, vertical ? view.Max.Y - bounds.Max.Y : bounds.X - view.X, 0.01f);
        });
    }

    /// <summary>
    /// Also fails when two active items show the same element, which a faulty reuse of the pool
    /// could cause.
    /// </summary>
    private RectangleTransform ItemOf(int element) =>
        (RectangleTransform)Assert.Single(Shown, item => item.Owner.Name == $"{element}");

    private int RefreshesOf(Action change)
    {
        refreshes = 0;
        change();
        // The step is part of the measurement, since a scroll is answered by refreshes on the next
        // frame.
        Step();
        return refreshes;
    }
}
