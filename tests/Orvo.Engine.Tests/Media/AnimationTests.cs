/*
 * Checks what moves by itself over time: animator states, objects created during a frame,
 * armatures and particle emitters. Tests that need content put small pictures and JSON into the
 * test game, build objects from templates and advance the clock by chosen steps. They then read
 * transforms, sprites or drawn vertices. The step lengths are picked so that curve values come out
 * as round numbers.
 */
namespace Orvo.Engine.Tests;

public class AnimationTests : ContentTest
{
    [Fact]
    public void A_trigger_plays_its_state_once_and_then_the_next()
    {
        Game.WithResources(
            ("a.png", TestFiles.Png(1, 1)),
            ("b.png", TestFiles.Png(1, 1)),
            ("press.animation.json", """
                { "frames": ["a", "b"], "tracks": [{ "property": "Scale", "curve": [[0, 3], [1, 1]] }] }
                """));
        var button = Make("""
            { "SpriteRenderer": {}, "Animator": { "states": [
              { "name": "rest" }, { "name": "press", "trigger": "click", "clip": "press", "next": "rest" }
            ] } }
            """);
        var animator = button.Get<Animator>()!;

        animator.SetTrigger("click");
        // A trigger that is reset before the next step has no effect. Three steps of one second
        // give a normalized time of 2, because the first step enters the state at 0.
        animator.ResetTrigger("click");
        Step(1, frames: 3);
        Assert.Equal(("rest", 2), (animator.State!.Name, animator.NormalizedTime));

        animator.SetTrigger("click");
        // The first step enters "press" at 0 and the second brings it to 0.5. There the scale is
        // halfway from 3 to 1, so 2, and the second of the two pictures begins.
        Step(0.5, frames: 2);
        Assert.Equal((0.5f, 2), (animator.NormalizedTime, button.Transform.LocalScale.X));
        Assert.Equal("b", button.Get<SpriteRenderer>()!.Sprite!.Name);

        // 0.5 + 0.75 runs past the clip's end at 1, so the state named by "next" takes over.
        Step(0.75);
        Assert.Equal(("rest", 1), (animator.State.Name, button.Transform.LocalScale.X));
    }

    [Fact]
    public void What_is_made_in_the_middle_of_a_frame_is_drawn_in_its_first_pose()
    {
        Game.WithResources(("first.png", TestFiles.Png(2, 1)));
        var template = ObjectTemplate.Parse("""
            { "RawImage": {}, "VideoPlayer": { "clip": { "frames": ["first"] }, "playsOnCreation": true },
              "Animator": { "states": [{ "clip": { "tracks": [{ "property": "Scale", "curve": [[0, 0.1], [1, 1]] }] } }] } }
            """);
        // The fade without duration calls back during the step, so the template is instantiated
        // while a frame is running. Its first drawing must already show the first key, 0.1 of a
        // side of 100, and the video's first picture, which is 2 wide.
        new SceneObject().Add<SpriteRenderer>().FadeTo(0, 0, () => template.Instantiate(Overlay.Transform));

        Step();

        AssertNear(new Vector2(10), BoundsOf(FrameLoop.DrawList.Vertices).Size);
        Assert.Equal(2, FrameLoop.DrawList.Batches[0].Texture.Width);
    }

    [Fact]
    public void An_armature_moves_its_bones_and_announces_its_animations()
    {
        Game.WithResources(("hero.armature.json", """
            {
              "bones": [{ "name": "Body", "children": [{ "name": "Arm", "position": [1, 0] }] }],
              "animations": [
                { "name": "idle", "loops": true, "tracks": [{ "path": "Body", "property": "Y", "curve": [[0, 0], [1, 4]] }] },
                { "name": "wave", "duration": 2, "tracks": [{ "path": "Body", "property": "Angle", "curve": [[0, 0], [2, 90]] }] }
              ]
            }
            """));
        var armature = Make("""{ "Armature": { "data": "hero", "firstAnimation": "idle" } }""").Get<Armature>()!;
        var arm = armature.Transform.Child("Body/Arm")!;
        List<string> heard = [];
        armature.Announced += (type, details) => heard.Add($"{details.Animation} {type}");

        // "idle" lasts one second, so 1.25 wraps to 0.25, where Y is 1. The arm sits one unit to
        // the side of the body, hence (1, 1). Its start is not heard, as the listener was added
        // after creation.
        Step(1.25);
        AssertNear(new Vector3(1, 1, 0), arm.Position);

        armature.Play("wave");
        Step(1.5);
        Assert.True(armature.IsPlaying);
        // The first of these steps passes the end at 2 and the other must announce nothing more.
        // At 90 degrees the arm points up to (0, 1), which also shows that the height left by
        // "idle" is gone.
        Step(1.5, frames: 2);

        Assert.False(armature.IsPlaying);
        AssertNear(new Vector3(0, 1, 0), arm.Position);
        Assert.Equal(["idle looped", "wave started", "wave ended"], heard);
        Assert.Throws<ArgumentException>(() => armature.Play("fly"));
    }

    [Fact]
    public void An_emitter_plays_until_its_last_particle_dies()
    {
        new SceneObject().Add(new Camera());
        var emitter = new SceneObject().Add(new ParticleEmitter { Burst = 3, Rate = 4, Duration = 1, Lifetime = 2, Spread = 0 });

        // 1.5 seconds pass: the burst of 3 and 4 more during the first second make 7 particles,
        // with four vertices apiece. A lifetime of 2 keeps them alive here.
        Step(0.125, frames: 12);
        Assert.Equal(7 * 4, FrameLoop.DrawList.Vertices.Length);
        Assert.True(BoundsOf(FrameLoop.DrawList.Vertices).Y > App.Screen.Center.Y);

        // At 2.5 seconds the late particles still live, though emission stopped at 1; by 3.5 the
        // last one has died too.
        Step(1);
        Assert.True(emitter.IsPlaying);
        Step(1);
        Assert.False(emitter.IsPlaying);
        Assert.Equal(0, FrameLoop.DrawList.Vertices.Length);
    }
}
