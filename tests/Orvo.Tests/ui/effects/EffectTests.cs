/*
 * Checks the sprite atlases and the small visual and audio effects, each on a host object made
 * afresh for the test. A test adds the component, steps the clock by fractions that add up exactly
 * in binary, such as 0.25 and 0.125, and compares the result with a figure worked out by hand. The
 * last two tests look instead at the drawn vertices and at the order in which the pointer meets
 * widgets.
 */
using System.Numerics;
using Orvo.Engine;

namespace Orvo.Tests;

public class EffectTests : EngineTest
{
    private readonly SceneObject host;

    public EffectTests() => host = new();

    [Fact]
    public void An_atlas_gives_the_later_of_two_entries_and_takes_entries_after_creation()
    {
        ComponentTypes.Allow(typeof(SpriteAtlas).Assembly);
        var atlas = ObjectTemplate.Parse("""
            { "SpriteAtlas": { "sprites": [{ "name": "a", "pivot": [0, 0] }, { "name": "a", "pivot": [1, 2] }, { "name": "" }] } }
            """).Instantiate().Get<SpriteAtlas>()!;
        Assert.Equal(new(1, 2), atlas.GetSpritePair("a")!.pivot);
        // The empty name finds nothing although an entry bears it, and names differ by case; the
        // operator reaches the second lookup because the first gives null.
        Assert.Null(atlas.GetSpritePair("") ?? atlas.GetSpritePair("A"));

        var (late, sprite) = (host.Add<USpriteAtlas>(), new Sprite(Texture.White));
        // Looking up before the sprites are set must not fix the answer, since the same name is
        // found once the list is assigned.
        Assert.Null(late.GetSprite("b"));
        late.sprites = [new("b", sprite)];
        Assert.Same(sprite, late.GetSprite("b"));
    }

    [Fact]
    public void An_atlas_passes_over_an_empty_slot()
    {
        var (first, last) = (new Sprite(Texture.White), new Sprite(Texture.White));
        var atlas = host.Add(new SpriteAtlas { sprites = [new("first", first, default), null!, new("last", last, default)] });

        Assert.Equal((first, last), (atlas.GetSprite("first"), atlas.GetSprite("last")));
    }

    [Fact]
    public void A_twinkle_brightens_and_dims_again()
    {
        var renderer = host.Add<SpriteRenderer>();
        host.Add(new Twinkle { from = 0.25f });
        List<float> alphas = [];
        for (var i = 0; i < 24; i++)
        {
            Step(0.25);
            // Equal neighbours are noted once, so a pause at either end does not disturb the
            // sequence; the first alpha differs from the default of 0 and is kept.
            if (alphas.LastOrDefault() != renderer.Color.A)
                alphas.Add(renderer.Color.A);
        }

        // The rise adds 0.1875 in each of four ticks and the fall takes off 0.375 in each of two,
        // so it dims twice as fast as it brightens.
        Assert.Equal([0.25f, 0.4375f, 0.625f, 0.8125f, 1, 0.625f, 0.25f], alphas.Take(7));
    }

    /// <summary>
    /// A target of 2 is clamped to 1, so half of the 0.5 seconds leads from 0.5 to 0.75. A time of
    /// 0 reaches the target at the first step.
    /// </summary>
    [Theory]
    [InlineData(2, 0.5, 0.75, 1)]
    [InlineData(0, 0, 0, 0)]
    public void A_volume_fade_ends_on_its_clamped_target_and_says_so_once(float target, float time, float midway, float last)
    {
        var (source, finishes) = (host.Add(new AudioSource { Volume = 0.5f }), 0);
        host.Add(new VolumeFade { audioSource = source }).FadeOut(target, time, () => finishes++);
        Step(0.25);
        Assert.Equal(midway, source.Volume);

        // These ticks run well past the end, so a callback raised again on a later frame would
        // raise the count above one.
        Step(0.25, frames: 3);
        Assert.Equal((last, 1), (source.Volume, finishes));
    }

    [Fact]
    public void Each_background_slides_further_against_the_camera()
    {
        Transform[] layers = [new SceneObject().Transform, new SceneObject().Transform];
        host.Add(new BackgroundParallax
        {
            backgrounds = layers,
            cam = host.Transform,
            parallaxScale = 2,
            parallaxReductionFactor = 0.5f,
            smoothing = 2,
        });
        // Lets the component see the camera at its starting place, since the slide follows from
        // how far the camera moves between frames.
        Step();
        host.Transform.Position = new(10, 5, 0);
        Step(0.25, frames: 2);

        // The camera's 10 times the scale of 2 gives 20 for the first layer and, with 0.5 more, 30
        // for the second. Smoothing 2 over 0.25 seconds covers half of that, and the second frame
        // adds nothing because the camera rests. The camera's move along y has no effect.
        Assert.Equal([new(-10, 0, 0), new Vector3(-15, 0, 0)], layers.Select(layer => layer.Position));
    }

    /// <summary>
    /// The armature's 1.5 seconds win over the emitter's 0.5, and these win over the animator's 1,
    /// so rank decides and not the longest time.
    /// </summary>
    [Theory]
    [InlineData(3, 1.5)]
    [InlineData(2, 0.5)]
    [InlineData(1, 1)]
    public void A_combat_effect_lasts_as_long_as_its_foremost_part(int parts, double seconds)
    {
        host.Add(new Animator { Enabled = false, States = [new()] });
        if (parts > 1)
            new SceneObject("sparks", host.Transform).Add(new ParticleEmitter { Lifetime = 0.5f });
        if (parts > 2)
            host.Add(new Armature { Data = new() { Animations = [new() { Name = "hit", Duration = 1.5f }] } }).Play("hit");
        host.Add<CombatMagic>();

        // Stops one tick short of the end: for 1.5 seconds that is 11 ticks, or 1.375 seconds.
        // Three more reach 1.75, past the end.
        Step(0.125, frames: (int)(seconds * 8) - 1);
        Assert.True(host.IsAlive);
        Step(0.125, frames: 3);
        Assert.False(host.IsAlive);
    }

    [Fact]
    public void A_combat_effect_can_be_kept_and_played_again_once_it_has_started()
    {
        var emitter = host.Add(new ParticleEmitter { PlaysOnCreation = false, Lifetime = 0.5f });
        var effect = host.Add<CombatMagic>();
        effect.Play();
        Step();
        Assert.True(effect.Once);

        // Without this the host would be destroyed when the emitter ends; the two seconds that
        // follow outlast its 0.5.
        effect.Once = false;
        Step(0.25, frames: 8);
        Assert.False(emitter.IsPlaying);
        effect.Play();

        Assert.True(host.IsAlive && emitter.IsPlaying);
    }

    [Fact]
    public void An_outline_and_a_light_are_drawn()
    {
        new SceneObject { Transform = { Position = new(0, 0, -10) } }.Add<Camera>();
        host.Add(new SpriteRenderer { Sprite = new(Texture.White) });
        var outline = host.Add(new SpriteOutline { color = Color.Red });
        outline.UpdateOutline(true);
        Step();
        // The outline's vertices come first, so the sprite is drawn over them.
        Assert.Equal((Color32)Color.Red, FrameLoop.DrawList.Vertices[0].Color);

        outline.UpdateOutline(false);
        new SceneObject().Add<MeshView>().Owner.Add<Light2D>();
        Step();
        Assert.Equal(8, FrameLoop.DrawList.Vertices.Length);
        // The rectangle is centred on (360, 640).
        Assert.Equal(new Rect(296, 576, 128, 128), BoundsOf(FrameLoop.DrawList.Vertices));
    }

    [Fact]
    public void A_depth_orders_widgets_through_a_canvas_and_renderers_directly()
    {
        // Both boxes cover the same place, and the later one would lie in front if the order did
        // not lift the first.
        var (front, later) = (Box().Add<Image>().Owner, Box().Add<Image>().Owner);
        front.Add(new UIDepth { order = 1 });
        var renderer = new SceneObject("child", host.Transform).Add<SpriteRenderer>();
        host.Add(new UIDepth { order = 7, isUI = false });
        Step();

        Assert.Equal([front, later], PointerRouter.HitsAt(ScreenPointOf(front)).Select(hit => hit.Target));
        // With isUI off, the order is written to the renderers below the host.
        Assert.Equal(7, renderer.SortingOrder);
    }
}
