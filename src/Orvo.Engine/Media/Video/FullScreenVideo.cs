/*
 * Builds a root object that runs a film unattended. Play finds the clip, then adds a canvas, a
 * background, a child picture, this component and a player. The player changes the texture in its
 * frames, this component refits the picture in late frames, and the film's end or a permitted
 * click destroys the object with its child.
 */
namespace Orvo.Engine;

/// <summary>A film in front of everything, which keeps the pointer from the game and removes itself when it is over.</summary>
public sealed class FullScreenVideo : Component, IClickReceiver
{
    private readonly RawImage picture;
    private readonly VideoControl control;
    private readonly VideoScaling scaling;

    private FullScreenVideo(RawImage picture, VideoControl control, VideoScaling scaling)
    {
        this.picture = picture;
        this.control = control;
        this.scaling = scaling;
    }

    /// <summary>Starts a clip of the resources folder, or "bundle:name", and returns at once: false if there is none.</summary>
    public static bool Play(string path, Color background, VideoControl control, VideoScaling scaling)
    {
        // A clip without pictures or a positive rate would make the player fail and never reach
        // its end, leaving the screen up.
        if (Find(path) is not { Frames: [var first, ..], FrameRate: > 0 } clip)
            return false;

        var screen = SceneObject.WithRectangle(nameof(FullScreenVideo));
        screen.IsKeptAcrossLoads = true;
        screen.Add(new Canvas { SortingOrder = int.MaxValue });
        screen.Add(new Image { Color = background });

        // The texture must be set before this component is added, since OnCreated measures it at
        // once.
        var picture = SceneObject.WithRectangle("Picture", screen.Transform).Add(new RawImage { Texture = first });
        screen.Add(new FullScreenVideo(picture, control, scaling));

        // Creation only marks the player as playing; events come in later frames, so subscribing
        // afterwards misses none.
        var player = screen.Add(new VideoPlayer { Clip = clip, Target = picture, PlaysOnCreation = true });
        player.EndReached += _ => screen.Destroy();
        return true;
    }

    public void OnPointerClick(PointerData data)
    {
        if (control == VideoControl.SkipOnClick)
            Owner.Destroy();
    }

    protected override void OnCreated() => OnLateFrame();

    protected override void OnLateFrame()
    {
        var size = picture.MainTexture.Size;
        var ratio = App.Screen.Size / size;
        // A 1280×960 picture on a 1920×1080 screen has ratios 1.5 and 1.125: Cover gives
        // 1920×1440, Fit 1440×1080.
        picture.Rectangle.Size = scaling switch
        {
            VideoScaling.None => size,
            VideoScaling.Cover => size * Math.Max(ratio.X, ratio.Y),
            VideoScaling.Stretch => App.Screen.Size,
            _ => size * Math.Min(ratio.X, ratio.Y),
        };
    }

    private static VideoClip? Find(string path)
    {
        try
        {
            return (VideoClip?)new AssetScope(null, App.Package).Find(typeof(VideoClip), path);
        }
        catch (ContentException exception)
        {
            // A content fault is logged and becomes null, so Play returns false; other exceptions
            // reach its caller.
            EngineConsole.Error(exception.Message);
            return null;
        }
    }
}
