/*
 * Runs one theory whose rows each hand a null or a destroyed part to a UI component and expect
 * null back. The row's text picks a switch arm, and the arm builds a small scene, applies the
 * input and returns what the component then gives or holds. An outcome that is not null by itself,
 * such as an empty list of chosen tabs, is turned into null by its helper, so that one assertion
 * serves every row.
 */
using Orvo.Engine;

namespace Orvo.Tests;

// A script may hand over nothing where a name or an object belongs, or hold on to an object or a component that has since
// been destroyed; the component then does nothing, and gives nothing.
public class MissingPartTests : EngineTest
{
    private readonly Sprite meadow = new(Texture.White);
    private readonly List<int> chosen = [];

    [Theory]
    [InlineData("outlet table")]
    [InlineData("outlet table's indexer")]
    [InlineData("control's outlet")]
    [InlineData("map background by key")]
    [InlineData("tab button")]
    [InlineData("tab bar click")]
    [InlineData("tab button of a destroyed object")]
    [InlineData("tab bar click on a destroyed tab")]
    [InlineData("text fitter of a destroyed object")]
    [InlineData("text fitter of a destroyed component")]
    public void Nothing_or_a_destroyed_part_gives_nothing(string operation)
    {
        var result = operation switch
        {
            "outlet table" => Outlets().Get(null),
            "outlet table's indexer" => Outlets()[null],
            "control's outlet" => Outlets().Owner.Add<DataBaseCtrl>().GetOutlet<Text>(null),
            "map background by key" => BackgroundAfter(map => map.SetBackgroundSprite((string?)null)),
            "tab button" => UITabButton.Get(null),
            "tab bar click" => ChosenAfter(bar => bar.OnClickBtn(null)),
            "tab button of a destroyed object" => UITabButton.Get(Destroyed(new SceneObject())),
            "tab bar click on a destroyed tab" => ChosenAfter(bar => bar.OnClickBtn(Destroyed(bar.Transform.Child("0")!.Owner))),
            "text fitter of a destroyed object" => FitterAfter(multi => Destroyed(multi.Owner)),
            "text fitter of a destroyed component" => FitterAfter(multi => multi.DestroyNow()),
            _ => throw new ArgumentOutOfRangeException(nameof(operation)),
        };

        Assert.Null(result);
    }

    /// <summary>
    /// The table holds one real entry, so a null key is looked up among entries and not in an empty
    /// table.
    /// </summary>
    private OutletInfosBehaviour Outlets()
    {
        var outlets = new SceneObject().Add<OutletInfosBehaviour>();
        outlets.OutletInfos.Add(new() { Name = "label", Object = meadow });
        return outlets;
    }

    /// <summary>
    /// The background starts with a real sprite, so a null result means that the change cleared it.
    /// </summary>
    private Sprite? BackgroundAfter(Action<MapBehaviour> change)
    {
        var ground = new SceneObject();
        var map = ground.Add(new MapBehaviour { Background = ground.Add(new SpriteRenderer { Sprite = meadow }) });
        change(map);
        return map.Background!.Sprite;
    }

    private static SceneObject Destroyed(SceneObject done)
    {
        done.DestroyNow();
        return done;
    }

    /// <summary>
    /// The filter is asked for after the destruction, and the owner is then searched for the fitter
    /// that a live text could have gained.
    /// </summary>
    private static SizeFitter? FitterAfter(Action<MultiText> destroy)
    {
        var multi = SceneObject.WithRectangle("text").Add<MultiText>();
        destroy(multi);
        multi.AssureContentSizeFilter();
        return multi.Owner.Get<SizeFitter>();
    }

    private List<int>? ChosenAfter(Action<UITabBehavious> click)
    {
        var bar = new SceneObject();
        _ = new SceneObject("0", bar.Transform);
        var tabs = bar.Add<UITabBehavious>();
        tabs.RegisterClickEvent(chosen.Add);
        // The tab lives through a step before the click, so the destroyed case meets a bar that
        // has already run with it.
        Step();
        click(tabs);
        return chosen is [] ? null : chosen;
    }
}
