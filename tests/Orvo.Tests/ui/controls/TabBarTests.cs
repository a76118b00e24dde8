/*
 * Checks a bar of four tabs inside a horizontal scroll view: selection, locks, refusal and
 * dragging. The constructor instantiates the template, registers a callback that collects the
 * reported indices, and steps once before a test clicks. Tests find a tab by its place among the
 * bar's children and judge its state by which of its parts are active.
 */
using System.Numerics;
using Orvo.Engine;

namespace Orvo.Tests;

public class TabBarTests : EngineTest
{
    private readonly UITabBehavious bar;
    private readonly List<int> chosen = [];

    public TabBarTests()
    {
        ComponentTypes.Allow(typeof(UITabBehavious).Assembly);
        // The tabs stand at -150, -50, 50 and 150; the pictures for selected and locked start
        // inactive.
        var tabs = Enumerable.Range(0, 4).Select(index => $$"""
            {
              "name": "{{index}}", "position": [{{index * 100 - 150}}, 0], "Image": {}, "Button": {}, "EventTriggerListener": {},
              "UITabButton": { "selected_image": "Selected", "lock_image": "Lock" },
              "children": [
                { "name": "Selected", "active": false, "Image": {} },
                { "name": "Lock", "active": false, "Image": {} },
                { "name": "Label", "Text": {} } ]
            }
            """);
        bar = ObjectTemplate.Parse($$"""
            {
              "size": [360, 100], "ScrollView": { "Content": "Bar", "Vertical": false, "HasInertia": false },
              "children": [
                { "name": "Bar", "size": [400, 100], "UITabBehavious": { "IsDrag": true },
                  "children": [{{string.Join(',', tabs)}}] } ]
            }
            """).Instantiate(Box().Transform).FirstBelow<UITabBehavious>()!;
        bar.RegisterClickEvent(chosen.Add);
        Step();
    }

    [Fact]
    public void A_click_selects_one_tab_and_reports_it_each_time()
    {
        Click(Tab(2));
        Click(Tab(1));
        // Choosing the current tab again is reported a second time, while index 9 lies beyond the
        // four tabs and is ignored.
        bar.SetIndex(1);
        bar.SetIndex(9);

        Assert.Equal([2, 1, 1], chosen);
        Assert.Equal([1], Showing("Selected"));
    }

    [Fact]
    public void A_locked_or_refused_tab_changes_nothing()
    {
        bar.SetIndex(0);
        // Locks the tabs from index 2 onward, here 2 and 3, and swaps their label for the lock
        // picture.
        bar.SetLock(2);
        bar.RegisterClickCheckEvent(index => index != 1);
        Click(Tab(1));
        Click(Tab(3));

        Assert.Equal([0], chosen);
        Assert.Equal([[0], [2, 3], [0, 1]], new[] { Showing("Selected"), Showing("Lock"), Showing("Label") });
    }

    [Fact]
    public void Dragging_a_tab_scrolls_the_bar_without_choosing_it()
    {
        var start = ScreenPointOf(Tab(1));
        Press(start);
        // The bar is 400 wide in a view of 360, which leaves room for a move of 15; without
        // inertia it stays where the pointer left it.
        Drag(start - new Vector2(15, 0));
        Release();

        Assert.Equal(-15, bar.Transform.LocalPosition.X, 0.01f);
        Assert.Empty(chosen);
    }

    private SceneObject Tab(int index) => bar.Transform.Children[index].Owner;

    private int[] Showing(string part) => [.. Enumerable.Range(0, 4).Where(index => Tab(index).Transform.Child(part)!.Owner.Active)];
}
