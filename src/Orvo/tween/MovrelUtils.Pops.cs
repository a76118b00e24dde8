using System.Numerics;
using Orvo.Engine;

// Presets that draw the eye to a number or an item. Their end callback is a timed callback of its own, so it comes even
// if another tween replaces the animation.
public static partial class MovrelUtils
{
    /// <summary>Swells to 1.5 and wobbles back to 1.</summary>
    public static void PopupNum(SceneObject frame, float delay, Action? endCallBack) =>
        Pop(frame, Scales(1, 1.35f, 1.5f, 1.35f, 1, 0.85f, 0.95f, 1.05f, 1.15f, 1.1f, 1), 0.35f, delay, endCallBack);

    /// <summary>Swells to 1.35 and wobbles back to 1.</summary>
    public static void PopupNum2(SceneObject frame, float delay, Action? endCallBack) =>
        Pop(frame, Scales(1, 1.25f, 1.35f, 1.25f, 1, 0.85f, 0.95f, 1.05f, 1.1f, 1), 0.4f, delay, endCallBack);

    /// <summary>Swells to 1.2 and wobbles back to 1.</summary>
    public static void PopupNum3(SceneObject frame, float delay, Action? endCallBack) =>
        Pop(frame, Scales(1, 1.15f, 1.2f, 1.15f, 1, 0.9f, 0.93f, 1.03f, 1.08f, 1.04f, 1), 0.35f, delay, endCallBack);

    /// <summary>Vanishes at once, then grows and wobbles to 1.</summary>
    public static void PopupNumFromZero(SceneObject frame, float delay, Action? endCallBack)
    {
        frame.Transform.LocalScale = Vector3.Zero;
        Pop(frame, Scales(0, 0.75f, 1.25f, 1, 0.85f, 1, 1.1f, 1), 0.35f, delay, endCallBack);
    }

    /// <summary>Squats at once, then shoots up and wobbles to 1.</summary>
    public static void PopupMushroom(SceneObject frame, float delay, Action? endCallBack)
    {
        Vector3[] path = [new(0.85f, 0.7f, 0.85f), new(1), new(1.1f, 1.25f, 1.1f), .. Scales(1, 0.85f, 1, 1.1f, 1)];
        frame.Transform.LocalScale = path[0];
        Pop(frame, path, 0.35f, delay, endCallBack);
    }

    /// <summary>Rocks from side to side and settles upright.</summary>
    public static void ShakeItem(SceneObject frame, float delay, Action? endCallBack)
    {
        StopTween(frame);
        Rock(frame, [0, 15, 0, -13, 0, 11, 0, -9, 0, 7, 0, -6, -4, 0], delay, endCallBack);
    }

    /// <summary>Rocks from a tilt and settles upright, while the object's other tweens go on.</summary>
    public static void ShakeDanmakuItem(SceneObject frame, float delay, Action? endCallBack) =>
        Rock(frame, [-17, 0, 15, 0, -13, 0, 11, 0, -9, 0, 7, 0, -6, -4, 0], delay, endCallBack);

    private static Vector3[] Scales(params float[] scales) => Array.ConvertAll(scales, scale => new Vector3(scale));

    private static void Pop(SceneObject frame, Vector3[] path, float time, float delay, Action? end)
    {
        StopTween(frame);
        ScaleToPath(frame, path, Linear, time).Delay(delay).Start();
        CallBackLater(frame, delay + time, Fresh(end));
    }

    private static void Rock(SceneObject frame, float[] angles, float delay, Action? end)
    {
        const float time = 0.5f;
        RotateToPath(frame, Array.ConvertAll(angles, z => new Vector3(0, 0, z)), time).EaseType(Linear).Delay(delay).Start();
        CallBackLater(frame, delay + time, Fresh(end));
    }
}
