/*
 * Checks a looping carousel of five items, a to e, built from a template and driven by clicks,
 * buttons and drags. Items lie 100 apart on a loop 500 long, so a place is read as a signed
 * distance from the centre, and an item pushed off one end comes back at the other. The
 * constructor attaches the callbacks after the template is instantiated, so the shared list of
 * heard names holds later changes of centre and not the first one. Tests then move the carousel,
 * step the clock and compare places, centre and names.
 */
using System.Numerics;
using Orvo.Engine;

namespace Orvo.Tests;

public class CarouselTests : EngineTest
{
    private readonly EnhanceScrollView carousel;
    private readonly List<string> heard = [];

    public CarouselTests()
    {
        // The template below names components of this assembly, so it is allowed before the
        // parsing.
        ComponentTypes.Allow(typeof(EnhanceScrollView).Assembly);
        var items = "abcde".Select(name => $$"""
            {
              "name": "{{name}}", "size": [80, 80], "Image": {}, "EnhanceScrollViewItem": { "ItemImage": "." },
              "Button": { "Clicked": ".:EnhanceScrollViewItem.OnClickEnhanceItem" }
            }
            """);
        // A factor of 0.002 turns a drag of 500 into a scroll of 1, which is one whole loop of
        // five cells of 100, so one item is worth 0.2.
        carousel = ObjectTemplate.Parse($$"""
            {
              "size": [600, 200],
              "EventTriggerListener": {
                "onDrag": ".:EnhanceScrollView.OnDragEnhanceViewMove(Delta)",
                "onEndDrag": ".:EnhanceScrollView.OnDragEnhanceViewEnd"
              },
              "EnhanceScrollView": {
                "listEnhanceItems": ["a", "b", "c", "d", "e"], "startCenterIndex": 2, "cellWidth": 100, "factor": 0.002,
                "positionCurve": { "Wrap": "Loop", "Keys": [[0, -0.5], [1, 0.5]] },
                "scaleCurve": { "Wrap": "Loop", "Keys": [[0, 0.5], [0.5, 1], [1, 0.5]] }
              },
              "children": [{{string.Join(',', items)}}]
            }
            """).Instantiate(Box().Transform).Get<EnhanceScrollView>()!;
        carousel.onLeaveCenter = item => heard.Add($"-{item.Owner.Name}");
        carousel.onEnterCenter = item => heard.Add($"+{item.Owner.Name}");
    }

    private List<EnhanceScrollViewItem> Items => carousel.listEnhanceItems;

    private IEnumerable<float> Places => Items.Select(item => MathF.Round(item.Transform.LocalPosition.X));

    [Fact]
    public void The_centre_is_large_bright_and_in_front()
    {
        Assert.Equal([-200, -100, 0, 100, 200], Places);
        // The scale curve is read at 0.1, 0.3, 0.5, 0.7 and 0.9; at 0.1, for example, it has
        // climbed a fifth of the way from 0.5 to 1, which gives 0.6.
        Assert.Equal([0.6f, 0.8f, 1, 0.8f, 0.6f], Items.Select(item => MathF.Round(item.Transform.LocalScale.X, 3)));
        Assert.Equal([0.5f, 0.5f, 1, 0.5f, 0.5f], Items.Select(item => item.ItemImage!.Color.R));
        Assert.Equal(4, Items[2].Transform.SiblingIndex);
        // The two outermost items lie equally far out, so either may be the rearmost; sorting the
        // indices accepts both orders.
        Assert.Equal([0, 1], new[] { Items[0], Items[4] }.Select(item => item.Transform.SiblingIndex).Order());
    }

    [Fact]
    public void Init_without_a_list_changes_nothing()
    {
        var (items, centre) = (Items, carousel.curCenterItem);
        carousel.Init(null, new Curve(), null);
        carousel.Init(null, 0, null, new Curve());
        // Applies the current value again, so that an empty curve taken over by either call would
        // show in the places and scales.
        carousel.UpdateEnhanceScrollView(carousel.curHorizontalValue);

        Assert.Equal((items, centre), (Items, carousel.curCenterItem));
        Assert.Equal([-200, -100, 0, 100, 200], Places);
        Assert.Equal(1, Items[2].Transform.LocalScale.X, 1e-3f);
    }

    [Fact]
    public void A_click_glides_its_item_to_the_centre_and_others_are_refused_meanwhile()
    {
        // The first click hits the item already in the centre and starts nothing, the second
        // starts the glide to e, and the third comes during that glide and is refused.
        Click(Items[2].Owner);
        Click(Items[4].Owner);
        Click(Items[1].Owner);
        Step(0.06);
        // Item e has covered 100 of its 200 units, and no change of centre is reported until the
        // glide is over.
        Assert.Equal(100, Places.Last());
        Assert.Empty(heard);

        Step(0.2);
        Assert.Equal([100, 200, -200, -100, 0], Places);
        Assert.Equal(["-c", "+e"], heard);
    }

    [Fact]
    public void The_buttons_wrap_round_even_without_a_glide_time()
    {
        carousel.lerpDuration = 0;
        // Starting at the last item makes the step to the right wrap from e to a, and the step to
        // the left wrap back.
        carousel.Init(Items, 4, null, null);
        carousel.OnBtnRightClick();
        Step();
        Assert.Equal([0, 100, 200, -200, -100], Places);

        carousel.OnBtnLeftClick();
        Step();
        Assert.Equal([100, 200, -200, -100, 0], Places);
    }

    [Theory]
    [InlineData(40, "c")]
    [InlineData(70, "b")]
    [InlineData(-320, "a")] // the scroll value passes below zero
    [InlineData(330, "e")] // and beyond one
    public void A_drag_is_followed_and_then_settles_on_the_nearest_item(float distance, string centre)
    {
        var start = ScreenPointOf(Items[2].Owner);
        Press(start);
        Drag(start + new Vector2(distance, 0));
        // The remainder folds the distance into the loop: 330 becomes -170 and -320 becomes 180.
        Assert.Equal(MathF.IEEERemainder(distance, 500), Places.ElementAt(2));

        Release();
        Step(0.3);
        var item = Assert.Single(Items, item => item.IsCenter);
        Assert.Equal((centre, 0), (item.Owner.Name, MathF.Round(item.Transform.LocalPosition.X)));
    }

    [Fact]
    public void A_bad_start_falls_back_to_the_middle_and_no_items_change_nothing()
    {
        // Index 7 does not exist among four items, so the start falls back to index 1, the lower
        // of the two middle ones.
        carousel.Init(Items[..4], 7, null, null);
        Assert.Contains("out of index", Assert.Single(TakeConsole(ConsoleLevel.Error)));
        Assert.Same(Items[1], carousel.curCenterItem);

        var empty = Box().Add<EnhanceScrollView>();
        empty.Init();
        empty.OnBtnRightClick();
        empty.OnDragEnhanceViewEnd();
        Step();
        Assert.Null(empty.curCenterItem);
    }
}
