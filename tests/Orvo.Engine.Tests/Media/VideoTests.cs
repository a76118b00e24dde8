/*
 * Checks the events of a video player, its looping, and films that cover the whole screen. One
 * clip of four pictures at four frames per second serves throughout, so a quarter of a second is
 * one frame. Event handlers write to a shared list, whose joined text shows the order across
 * different events.
 */
namespace Orvo.Engine.Tests;

public class VideoTests : ContentTest
{
    private readonly List<string> heard = [];

    public VideoTests() => Game.WithResources(
        ("a.png", TestFiles.Png(4, 2)),
        ("b.png", TestFiles.Png(4, 2)),
        ("intro.video.json", """{ "frameRate": 4, "frames": ["a", "a", "a", "b"] }"""));

    [Fact]
    public void Raises_each_event_in_its_turn()
    {
        var player = Listen(Make("""{ "RawImage": {}, "VideoPlayer": { "clip": "intro", "playsOnCreation": true } }"""));
        // The video must run on although game time stands still.
        GameClock.Scale = 0;

        Step(0.25, frames: 3);
        // The short steps have brought the clip to 0.25. The jump of 5 seconds is not played but
        // resynced there; the next 0.5 leads to 0.75, showing frame 3 and dropping frame 2.
        // Seeking to 0.5 then shows frame 2 again.
        Step(5);
        Step(0.5);
        player.Seek(0.5);
        Step(0.25, frames: 5);

        Assert.Equal("0 prepared started 1 resynced@0.25 3 dropped 2 sought 3 end", string.Join(' ', heard));
        Assert.False(player.IsPlaying);
        Assert.Same(ResourceFolder.Load<Texture>("b"), player.Owner.Get<RawImage>()!.Texture);
    }

    [Fact]
    public void Loops_until_a_handler_takes_the_clip_away()
    {
        var player = Listen(Make("""{ "VideoPlayer": { "clip": "intro", "loops": true, "playsOnCreation": true } }"""));
        Step(0.25, frames: 6);
        // This handler runs after the one that logs, so "2" is still heard. Frame 1 is skipped,
        // but no drop is announced once the clip is gone, and playing without a clip fails.
        player.FrameReady += (_, _) => player.Clip = null;
        Step(0.5);
        player.Play();
        Step(0.25, frames: 2);

        Assert.Equal("0 prepared started 1 2 3 0 end 2 failed", string.Join(' ', heard));
    }

    [Theory]
    [InlineData(VideoScaling.Fit, VideoControl.SkipOnClick, 720, 360)]
    [InlineData(VideoScaling.Cover, VideoControl.None, 2560, 1280)]
    public void A_full_screen_film_covers_the_game_until_it_ends(VideoScaling scaling, VideoControl control, int width, int height)
    {
        var button = Box().Add<Image>().Owner.Add<Button>();
        button.Clicked.AddListener(() => heard.Add("clicked"));
        Assert.False(FullScreenVideo.Play("missing", Color.Black, control, scaling));
        Assert.True(FullScreenVideo.Play("intro", Color.Black, control, scaling));
        Step();
        // The film's four vertices are drawn last, above the button. On a screen of 720 by 1280 a
        // 2:1 picture fits at 720 by 360 and covers at 2560 by 1280.
        AssertNear(new Vector2(width, height), BoundsOf(FrameLoop.DrawList.Vertices[^4..]).Size);

        // The film takes this click in both cases, and with SkipOnClick it also ends at once.
        Click(button.Owner);
        Assert.Equal(control == VideoControl.None, Scene.Find("FullScreenVideo") is not null);
        Assert.Empty(heard);

        Step(0.25, frames: 6);
        Assert.Null(Scene.Find("FullScreenVideo"));
    }

    private VideoPlayer Listen(SceneObject owner)
    {
        var player = owner.Get<VideoPlayer>()!;
        player.Prepared += _ => heard.Add("prepared");
        player.Started += _ => heard.Add("started");
        player.FrameReady += (_, frame) => heard.Add($"{frame}");
        player.FrameDropped += _ => heard.Add("dropped");
        // The invariant format keeps the decimal point whatever the culture of the machine.
        player.ClockResynced += (_, seconds) => heard.Add(FormattableString.Invariant($"resynced@{seconds}"));
        player.SeekEnded += _ => heard.Add("sought");
        player.EndReached += _ => heard.Add("end");
        player.Failed += (_, _) => heard.Add("failed");
        return player;
    }
}
