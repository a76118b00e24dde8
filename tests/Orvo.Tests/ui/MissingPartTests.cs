using Orvo.Engine;

namespace Orvo.Tests;

// A script may hand over nothing where a name or an object belongs; the component then does nothing, and gives nothing.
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
    public void Nothing_in_place_of_a_name_or_an_object_gives_nothing(string operation)
    {
        var result = operation switch
        {
            "outlet table" => Outlets().Get(null),
            "outlet table's indexer" => Outlets()[null],
            "control's outlet" => Outlets().Owner.Add<DataBaseCtrl>().GetOutlet<Text>(null),
            "map background by key" => BackgroundAfter(map => map.SetBackgroundSprite((string?)null)),
            "tab button" => UITabButton.Get(null),
            "tab bar click" => ChosenAfter(bar => bar.OnClickBtn(null)),
            _ => throw new ArgumentOutOfRangeException(nameof(operation)),
        };

        Assert.Null(result);
    }

    private OutletInfosBehaviour Outlets()
    {
        var outlets = new SceneObject().Add<OutletInfosBehaviour>();
        outlets.OutletInfos.Add(new() { Name = "label", Object = meadow });
        return outlets;
    }

    private Sprite? BackgroundAfter(Action<MapBehaviour> change)
    {
        var ground = new SceneObject();
        var map = ground.Add(new MapBehaviour { Background = ground.Add(new SpriteRenderer { Sprite = meadow }) });
        change(map);
        return map.Background!.Sprite;
    }

    private List<int>? ChosenAfter(Action<UITabBehavious> click)
    {
        var bar = new SceneObject();
        _ = new SceneObject("0", bar.Transform);
        var tabs = bar.Add<UITabBehavious>();
        tabs.RegisterClickEvent(chosen.Add);
        Step();
        click(tabs);
        return chosen is [] ? null : chosen;
    }
}
