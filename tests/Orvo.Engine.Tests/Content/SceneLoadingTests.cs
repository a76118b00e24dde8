/*
 * Checks when a scene load takes effect and what survives it. Scene.Load reads the file at once
 * but exchanges the objects at the end of the frame, which Step runs; Scene.LoadNow needs no Step.
 * A scene that cannot be read throws from Load itself and leaves the present objects alone.
 */
namespace Orvo.Engine.Tests;

public class SceneLoadingTests : ContentTest
{
    [Fact]
    public void A_load_takes_effect_when_the_frame_ends()
    {
        // Hud refers to Eye, which is listed after it, so references must be resolved once all
        // objects exist.
        Game.WithScene("Next", """[{ "name": "Hud", "Canvas": { "camera": "/Eye" } }, { "name": "Eye", "Camera": {} }]""");
        var (old, kept) = (new SceneObject(), new SceneObject { IsKeptAcrossLoads = true });

        Scene.Load("Next");
        Assert.Equal((true, ""), (old.IsAlive, Scene.Name));
        Step();

        Assert.Equal((false, true, "Next"), (old.IsAlive, kept.IsAlive, Scene.Name));
        var hud = Scene.Find("Hud")!;
        Assert.Same(Scene.Find("Eye"), hud.Get<Canvas>()!.Camera!.Owner);
        // A second frame shows that the load is done once and does not replace the new objects
        // again.
        Step();
        Assert.True(hud.IsAlive);
    }

    [Theory]
    [InlineData("Missing")]
    [InlineData("Broken")]
    public void A_scene_that_cannot_be_read_leaves_the_present_one(string name)
    {
        Game.WithScene("Broken", """[{ "Nonsense": {} }]""");
        var old = new SceneObject();

        Assert.Contains($"game.zip!scenes/{name}.json", Assert.Throws<ContentException>(() => Scene.Load(name)).Place);
        // Runs the frame's end, where a load left pending by mistake would destroy old.
        Step();

        Assert.True(old.IsAlive);
    }

    [Fact]
    public void A_patched_bundle_is_used_from_the_next_load_on()
    {
        Game.WithBundle("art", ("gem.png", TestFiles.Png(1, 1)));
        Game.WithScene("Main", """[{ "name": "Gem", "SpriteRenderer": { "sprite": "Art:gem" } }]""");
        // The first load puts the unpatched bundle to use, so the second also shows that an
        // earlier picture is not kept.
        Assert.Equal(1, WidthAfterLoad());

        Game.WithPatch("art", ("gem.png", TestFiles.Png(2, 2)));
        Assert.Equal(2, WidthAfterLoad());

        static int WidthAfterLoad()
        {
            Scene.LoadNow("Main");
            return Scene.Find("Gem")!.Get<SpriteRenderer>()!.Sprite!.Texture.Width;
        }
    }
}
