using System.Numerics;
using Orvo.Engine;
using static Movrel.EaseType;

// Presets that open and close panels. The alpha callback is where the caller sets an opacity; each "End" preset first
// stops the panel's other tweens.
public static partial class MovrelUtils
{
    // Lets the frame that builds a panel pass before the panel moves.
    private const float OpeningDelay = 0.05f;

    private static Vector3 ScreenUp => new(0, App.ScreenHeight, 0);

    private static Vector3 HalfScreenUp => new(0, App.ScreenHeight / 2, 0);

    private static Vector3 ScreenLeft => new(-App.ScreenWidth / 1.5f, 0, 0);

    /// <summary>Fades a group from opaque to clear.</summary>
    public static void FadePanel(CanvasGroup frame, float time) =>
        Value1To0(frame.Owner, time, alpha => frame.Alpha = alpha).Start();

    /// <summary>Fades a group from clear to opaque.</summary>
    public static void ShowPanel(CanvasGroup frame, float time) =>
        Value0To1(frame.Owner, time, alpha => frame.Alpha = alpha).Start();

    /// <summary>Springs open from 0.6 of its size.</summary>
    public static void PopupLittleFrame(SceneObject frame, float delay, Action<float>? alphaCallBack, Action? endCallBack) =>
        SpringOpen(frame, 0.6f, delay + OpeningDelay, fadeTime: 0.1f, alphaCallBack, endCallBack);

    /// <summary>Shrinks to 0.6 of its size as it fades.</summary>
    public static void PopupLittleFrameEnd(SceneObject frame, Action<float>? alphaCallBack, Action? endCallBack) =>
        SpringShut(frame, 0.6f, fadeTime: 0.15f, alphaCallBack, endCallBack);

    /// <summary>Springs open from 0.4 of its size.</summary>
    public static void PopupFrame(SceneObject frame, Action<float>? alphaCallBack, Action? endCallBack) =>
        SpringOpen(frame, 0.4f, OpeningDelay, fadeTime: 0.15f, alphaCallBack, endCallBack);

    /// <summary>Shrinks to 0.4 of its size as it fades.</summary>
    public static void PopupFrameEnd(SceneObject frame, Action<float>? alphaCallBack, Action? endCallBack) =>
        SpringShut(frame, 0.4f, fadeTime: 0.25f, alphaCallBack, endCallBack);

    /// <summary>Appears at full size and opacity, with a slight swell.</summary>
    public static void PopupBigFrame(SceneObject frame, Action<float>? alphaCallBack, Action? endCallBack)
    {
        frame.Transform.LocalScale = new(0.0001f);
        Play(ScaleToPath(frame, Scales(1.005f, 1.015f, 1.012f, 1.003f, 1), easeOutSine, 0.25f).Delay(OpeningDelay), endCallBack);
        alphaCallBack?.Invoke(1);
    }

    /// <summary>Swells slightly and sinks to 0.96 of its size, for the end callback to hide it.</summary>
    public static void PopupBigFrameEnd(SceneObject frame, Action? endCallBack)
    {
        StopTween(frame);
        Play(ScaleToPath(frame, Scales(1, 1.01f, 0.995f, 0.96f), easeOutSine, 0.2f), endCallBack);
    }

    /// <summary>Drops to its parent's origin from a screen above.</summary>
    public static void PullDownFrame(SceneObject frame, Action<float>? alphaCallBack, Action? endCallBack)
    {
        SlideIn(frame, ScreenUp, easeOutBack, 0.4f, endCallBack);
        alphaCallBack?.Invoke(0);
        FadeIn(frame, 0.2f, OpeningDelay, alphaCallBack);
    }

    /// <summary>Rises by a screen; with <paramref name="isBack"/> it lingers first.</summary>
    public static void PullDownFrameEnd(SceneObject frame, Action<float>? alphaCallBack, Action? endCallBack, bool isBack)
    {
        SlideOut(frame, ScreenUp, isBack ? easeInExpo : easeInSine, isBack ? 0.4f : 0.3f, endCallBack);
        FadeOut(frame, 0.2f, linear, alphaCallBack);
    }

    /// <summary>Drops to its parent's origin from half a screen above.</summary>
    public static void PullDownFadeFrame(SceneObject frame, Action<float>? alphaCallBack, Action? endCallBack)
    {
        SlideIn(frame, HalfScreenUp, easeOutBack, 0.3f, endCallBack);
        FadeIn(frame, 0.15f, OpeningDelay, alphaCallBack);
    }

    /// <summary>Rises by half a screen as it fades.</summary>
    public static void PullDownFadeFrameEnd(SceneObject frame, Action<float>? alphaCallBack, Action? endCallBack)
    {
        SlideOut(frame, HalfScreenUp, easeInSine, 0.3f, endCallBack);
        FadeOut(frame, 0.3f, linear, alphaCallBack);
    }

    /// <summary>Slides to its parent's origin from the left. It does not fade.</summary>
    public static void PullRightFrame(SceneObject frame, Action<float>? alphaCallBack, Action? endCallBack) =>
        SlideIn(frame, ScreenLeft, easeOutQuart, 0.3f, endCallBack);

    /// <summary>Slides away to the left. It does not fade.</summary>
    public static void PullRightFrameEnd(SceneObject frame, Action<float>? alphaCallBack, Action? endCallBack) =>
        SlideOut(frame, ScreenLeft, easeInQuart, 0.3f, endCallBack);

    /// <summary>Opens a camera's picture from the screen's middle line, ending at a field of view of 40 degrees.</summary>
    public static void Stretch(Camera cam, float time)
    {
        cam.Viewport = new(0, 0, 1, 0);
        Value0To1(cam.Owner, time, Open).Start();

        void Open(float share)
        {
            cam.Viewport = new(0, (1 - share) / 2, 1, share);
            cam.FieldOfView = share * 40 * (Math.Max(0.8f - share, 0) * 1.5f + 1);
        }
    }

    private static void SpringOpen(SceneObject frame, float scale, float delay, float fadeTime, Action<float>? alpha, Action? end)
    {
        frame.Transform.LocalScale = new(scale);
        Play(Extend(frame, easeOutBack, 0.25f).Delay(delay), end);
        alpha?.Invoke(0);
        FadeIn(frame, fadeTime, delay, alpha);
    }

    private static void SpringShut(SceneObject frame, float scale, float fadeTime, Action<float>? alpha, Action? end)
    {
        StopTween(frame);
        Play(ScaleTo(frame, new(scale), easeInBack, 0.25f), end);
        FadeOut(frame, fadeTime, easeInSine, alpha);
    }

    private static void SlideIn(SceneObject frame, Vector3 from, Movrel.EaseType curve, float time, Action? end)
    {
        frame.Transform.LocalPosition = from;
        Play(MoveTo(frame, Vector3.Zero, curve, time).Delay(OpeningDelay), end);
    }

    private static void SlideOut(SceneObject frame, Vector3 by, Movrel.EaseType curve, float time, Action? end)
    {
        StopTween(frame);
        Play(MoveTo(frame, frame.Transform.LocalPosition + by, curve, time), end);
    }

    private static void FadeIn(SceneObject frame, float time, float delay, Action<float>? alpha)
    {
        if (alpha is not null)
            Value0To1(frame, time, alpha).Delay(delay).Start();
    }

    private static void FadeOut(SceneObject frame, float time, Movrel.EaseType curve, Action<float>? alpha)
    {
        if (alpha is not null)
            Value1To0(frame, time, alpha).EaseType(curve).Start();
    }

    private static void Play(MovrelAct action, Action? end) => action.OnComplete(Fresh(end)).Start();

    /// <summary>A callback equal to no other, so a preset played again replaces its tween and is not dropped as a repeat.</summary>
    private static Action Fresh(Action? end) => () => EndCallBack(end);
}
