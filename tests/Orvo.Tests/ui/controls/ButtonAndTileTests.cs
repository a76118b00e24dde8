/*
 * Checks the widget button, the sprite button and the map stone by the order of the names their
 * callbacks add to one shared list. The constructor builds a tile with a collider in front of a
 * camera, and each test adds the component it needs and clicks or presses the tile through that
 * camera. The click hook and the sprite registry are static and outlive a test, so Dispose undoes
 * both before the base class cleans up.
 */
using Orvo.Engine;

namespace Orvo.Tests;

public class ButtonAndTileTests : EngineTest
{
    private readonly Sprite plain = new(Texture.White);
    private readonly Sprite pressed = new(Texture.White);
    private readonly List<string> heard = [];
    private readonly Camera camera;
    private readonly SceneObject tile;
    private readonly SpriteRenderer renderer;

    public ButtonAndTileTests()
    {
        UIButton.OnButtonPointerClick = () => heard.Add("hook");
        camera = new SceneObject { Transform = { Position = new(0, 0, -10) } }.Add<Camera>();
        tile = new SceneObject().Add<BoxCollider>().Owner.Add<LongPressEventTrigger>().Owner;
        // The button swaps the sprite of this renderer, so the look of a press is read from here.
        renderer = tile.Add(new SpriteRenderer { Sprite = plain });
    }

    public override void Dispose()
    {
        UIButton.OnButtonPointerClick = null;
        UUtils.UnregisterSprite("meadow");
        base.Dispose();
    }

    [Fact]
    public void A_widget_button_raises_the_hook_unless_it_is_silenced()
    {
        var button = Box().Add<Image>().Owner.Add<UIButton>();
        Click(button.Owner);
        button.SoundDisabled = true;
        Click(button.Owner);

        Assert.Equal(["hook"], heard);
    }

    /// <summary>
    /// The rows cover a short press, a press held for 0.5 seconds, which shows as pressed but ends
    /// without hook or click, and a button that is not interactable and does not react at all.
    /// </summary>
    [Theory]
    [InlineData(true, 0.1, true, "hook click")]
    [InlineData(true, 0.5, true, "")]
    [InlineData(false, 0.1, false, "")]
    public void A_sprite_button_looks_pressed_and_clicks_after_the_hook(
        bool interactable, double held, bool looksPressed, string events)
    {
        var button = tile.Add(new SpriteButton { outlineSprite = pressed, interactable = interactable });
        button.onClick.AddListener(() => heard.Add("click"));
        Press(ScreenPointOf(tile, camera));
        Step(held);
        Assert.Same(looksPressed ? pressed : plain, renderer.Sprite);

        Release();
        // The plain sprite has to be back on release even when the press was too long for a click.
        Assert.Same(plain, renderer.Sprite);
        Assert.Equal(events, string.Join(' ', heard));
    }

    [Fact]
    public void A_sprite_button_can_show_a_press_through_its_animator()
    {
        // The press fires the trigger "click", which leads from the first state to "down".
        var animator = tile.Add(new Animator { States = [new() { Name = "idle" }, new() { Name = "down", Trigger = "click" }] });
        tile.Add(new SpriteButton { downEffect = SpriteButton.DownEffect.Animator, animator = animator });
        Press(ScreenPointOf(tile, camera));

        Assert.Equal("down", animator.State!.Name);
    }

    [Fact]
    public void The_pointer_passes_through_an_untouchable_stone_to_the_map()
    {
        // The ground lies at z 1, behind the tile at 0 as seen from the camera at -10, so it
        // receives a click when the stone lets it pass.
        var ground = new SceneObject { Transform = { Position = new(0, 0, 1) } }.Add<BoxCollider>().Owner;
        var map = ground.Add(new MapBehaviour { Background = ground.Add<SpriteRenderer>() });
        map.RegisterClickEvent(_ => heard.Add("map"));
        var stone = tile.Add<StoneBehaviour>();
        stone.AddClickEvent(_ => heard.Add("stone"));
        // Repeating false checks that a second identical call does not switch the stone back, and
        // the last true that it can be touched again.
        foreach (var interactive in (bool[])[true, false, false, true])
        {
            stone.SetInteractive(interactive);
            Click(tile, camera);
        }
        Assert.Equal(["stone", "map", "map", "stone"], heard);

        UUtils.RegisterSprite("meadow", plain);
        map.SetBackgroundSprite("meadow");
        Assert.Same(plain, map.Background!.Sprite);
        // An unknown name clears the sprite and does not keep the one before.
        map.SetBackgroundSprite("unknown");
        Assert.Null(map.Background.Sprite);
    }
}
