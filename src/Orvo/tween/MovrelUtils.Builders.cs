using System.Numerics;
using Orvo.Engine;

// Each builder returns an action that has not been started. Positions and angles are local.
public static partial class MovrelUtils
{
    private const Movrel.EaseType Linear = Movrel.EaseType.linear;

    public static MovrelMoveTo MoveTo(SceneObject? go, Vector3 point, Movrel.EaseType easeType, float time) =>
        Move(go, "position", point, easeType, "time", time);

    /// <summary>Moves at <paramref name="speed"/> units a second, on average.</summary>
    public static MovrelMoveTo MoveToSpeed(SceneObject? go, Vector3 point, Movrel.EaseType easeType, float speed) =>
        Move(go, "position", point, easeType, "speed", speed);

    /// <summary>Moves along a spline through the points, beginning at the first.</summary>
    public static MovrelMoveTo MoveToPath(SceneObject? go, Vector3[] path, Movrel.EaseType easeType, float time) =>
        Move(go, "path", path, easeType, "time", time);

    /// <inheritdoc cref="MoveToPath(SceneObject, Vector3[], Movrel.EaseType, float)"/>
    public static MovrelMoveTo MoveToPath(SceneObject? go, MovrelPath path, Movrel.EaseType easeType, float time) =>
        Move(go, "path", path, easeType, "time", time);

    /// <summary>Moves along a spline at <paramref name="speed"/> units a second, on average.</summary>
    public static MovrelMoveTo MoveToPathSpeed(SceneObject? go, Vector3[] path, Movrel.EaseType easeType, float speed) =>
        Move(go, "path", path, easeType, "speed", speed);

    /// <summary>Turns to face another object, unless that is a widget.</summary>
    public static MovrelLookTo Look(SceneObject? go, SceneObject target, float time) =>
        new(go) { dict = new() { ["looktarget"] = target.Transform, ["time"] = time } };

    /// <summary>One step towards facing a world point; start it each frame.</summary>
    public static MovrelLookUpdate LookUpdate(SceneObject? go, Vector3 point, float time) =>
        new(go) { dict = new() { ["looktarget"] = point, ["time"] = time } };

    /// <summary>Turns evenly by an amount counted in whole turns.</summary>
    public static MovrelRotate RotateBy(SceneObject? go, Vector3 amount, float time) =>
        Rotate(isBy: true, go, "amount", amount, time).EaseType(Linear);

    public static MovrelRotate RotateByX(SceneObject? go, float x, float time) => RotateBy(go, new(x, 0, 0), time);

    public static MovrelRotate RotateByY(SceneObject? go, float y, float time) => RotateBy(go, new(0, y, 0), time);

    public static MovrelRotate RotateByZ(SceneObject? go, float z, float time) => RotateBy(go, new(0, 0, z), time);

    /// <summary>Turns the short way to Euler angles in degrees.</summary>
    public static MovrelRotate RotateTo(SceneObject? go, Vector3 rotation, float time) =>
        Rotate(isBy: false, go, "rotation", rotation, time);

    /// <summary>Runs through a list of Euler angles in degrees, beginning at the first.</summary>
    public static MovrelRotate RotateToPath(SceneObject? go, Vector3[] path, float time) =>
        Rotate(isBy: false, go, "path", path, time);

    /// <summary>The whole path takes as long as its first stretch would at <paramref name="speed"/> degrees a second.</summary>
    public static MovrelRotate RotateToPathSpeed(SceneObject? go, Vector3[] path, float speed) =>
        new(isBy: false, go) { dict = new() { ["path"] = path, ["time"] = 0, ["speed"] = speed, ["islocal"] = true } };

    [Bound]
    public static MovrelScaleTo ScaleTo(SceneObject? go, Vector3 scale, Movrel.EaseType easeType, float time) =>
        new(go) { dict = new() { ["scale"] = scale, ["easeType"] = easeType, ["time"] = time } };

    /// <summary>Runs through a list of scales, beginning at the first.</summary>
    public static MovrelScaleTo ScaleToPath(SceneObject? go, Vector3[] path, Movrel.EaseType easeType, float time) =>
        new(go) { dict = new() { ["path"] = path, ["easeType"] = easeType, ["time"] = time } };

    /// <summary>Scales to 1.</summary>
    public static MovrelScaleTo Extend(SceneObject? go, Movrel.EaseType easeType, float time) =>
        ScaleTo(go, Vector3.One, easeType, time);

    /// <summary>Scales to 1, but keeps the y scale that the object has now.</summary>
    public static MovrelScaleTo HorizontalExtend(SceneObject go, Movrel.EaseType easeType, float time) =>
        ScaleTo(go, new(1, go.Transform.LocalScale.Y, 1), easeType, time);

    /// <summary>Scales to 1, but keeps the x scale that the object has now.</summary>
    public static MovrelScaleTo VerticalExtend(SceneObject go, Movrel.EaseType easeType, float time) =>
        ScaleTo(go, new(go.Transform.LocalScale.X, 1, 1), easeType, time);

    /// <summary>Scales to 0.</summary>
    public static MovrelScaleTo Shrink(SceneObject? go, Movrel.EaseType easeType, float time) =>
        ScaleTo(go, Vector3.Zero, easeType, time);

    /// <summary>Hands the callback a value that runs evenly from one number to another, and ends exactly on it.</summary>
    public static MovrelValueTo ValueTo(SceneObject? go, float oldValue, float newValue, float time, Action<float>? callback) =>
        new MovrelValueTo(go) { dict = new() { ["from"] = oldValue, ["to"] = newValue, ["time"] = time, ["onupdate"] = callback } }
            .EaseType(Linear);

    /// <summary>As <see cref="ValueTo"/>, changing by <paramref name="speed"/> each second.</summary>
    public static MovrelValueTo ValueToSpeed(
        SceneObject? go, float oldValue, float newValue, float speed, Action<float>? callback) =>
        ValueTo(go, oldValue, newValue, Math.Abs(newValue - oldValue) / speed, callback);

    public static MovrelValueTo Value0To1(SceneObject? go, float time, Action<float>? callback) =>
        ValueTo(go, 0, 1, time, callback);

    public static MovrelValueTo Value1To0(SceneObject? go, float time, Action<float>? callback) =>
        ValueTo(go, 1, 0, time, callback);

    /// <summary>Jitters by up to that far on each axis, dying down to where it began.</summary>
    public static MovrelShake ShakePosition(SceneObject? go, float x, float y, float z, float time) =>
        ShakeInParent(go, new() { ["x"] = x, ["y"] = y, ["z"] = z }, time);

    /// <inheritdoc cref="ShakePosition(SceneObject, float, float, float, float)"/>
    public static MovrelShake ShakePosition(SceneObject? go, Vector3 amount, float time) =>
        ShakeInParent(go, new() { ["amount"] = amount }, time);

    /// <summary>Jitters about the z axis by up to <paramref name="z"/> degrees.</summary>
    public static MovrelShake ShakeRotationZ(SceneObject? go, float z, float time) =>
        new(byPosition: false, go) { dict = new() { ["z"] = z, ["time"] = time, ["easeType"] = Linear } };

    private static MovrelMoveTo Move(
        SceneObject? go, string wayKey, object way, Movrel.EaseType easeType, string paceKey, float pace) =>
        new(go) { dict = new() { [wayKey] = way, ["easeType"] = easeType, [paceKey] = pace, ["islocal"] = true } };

    private static MovrelRotate Rotate(bool isBy, SceneObject? go, string wayKey, object way, float time) =>
        new(isBy, go) { dict = new() { [wayKey] = way, ["time"] = time, ["islocal"] = true } };

    private static MovrelShake ShakeInParent(SceneObject? go, Movrel.MovrelDictionary amount, float time)
    {
        amount.SetEaseType(Linear);
        amount["islocal"] = true;
        amount["time"] = time;
        return new MovrelShake(go) { dict = amount }.OriginalPos(Vector3.Zero);
    }
}
