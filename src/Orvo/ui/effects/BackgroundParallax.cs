using System.Globalization;
using System.Numerics;
using Orvo.Engine;

/// <summary>Slides layers of background against a camera's sideways movement, each further than the one before.</summary>
public sealed class BackgroundParallax : Component
{
    public Transform[] backgrounds = [];

    /// <summary>How far the first layer is pushed for each unit that the camera moves.</summary>
    public float parallaxScale;

    /// <summary>The share of that push which each further layer gets on top.</summary>
    public float parallaxReductionFactor;

    /// <summary>Times the frame's seconds, the share of its push that a layer takes.</summary>
    public float smoothing;

    public Transform? cam;

    private Vector3 previousCamPos;

    protected override void OnStarted() => previousCamPos = cam?.Position ?? default;

    protected override void OnFrame()
    {
        if (cam is not { IsAlive: true })
            return;

        var push = (previousCamPos.X - cam.Position.X) * parallaxScale;
        if (push == 0)
            return;

        var share = Math.Clamp(smoothing * GameClock.FrameTime, 0, 1);
        for (var i = 0; i < backgrounds.Length; i++)
        {
            var offset = push * (i * parallaxReductionFactor + 1);
            EngineConsole.Info(offset.ToString(CultureInfo.InvariantCulture));
            backgrounds[i].MoveBy(new(offset * share, 0, 0), Space.World);
        }
        previousCamPos = cam.Position;
    }
}
