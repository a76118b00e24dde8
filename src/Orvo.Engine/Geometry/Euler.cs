namespace Orvo.Engine;

/// <summary>Euler angles in degrees, applied about z, then x, then y.</summary>
public static class Euler
{
    public static Quaternion ToRotation(Vector3 angles)
    {
        var radians = Vector3.DegreesToRadians(angles);
        return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
    }

    /// <summary>Each angle is at least 0 and below 360.</summary>
    public static Vector3 FromRotation(Quaternion rotation)
    {
        var (x, y, z, w) = ((double)rotation.X, (double)rotation.Y, (double)rotation.Z, (double)rotation.W);
        var half = (x * x + y * y + z * z + w * w) / 2;
        var pitchSine = (w * x - y * z) / half;

        // Looking straight up or down, y and z turn about the same axis; y takes the whole turn.
        if (Math.Abs(pitchSine) > 1 - 1e-9)
            return new(pitchSine > 0 ? 90 : 270, Wrap(2 * Math.Atan2(y, w)), 0);

        return new(
            Wrap(Math.Asin(pitchSine)),
            Wrap(Math.Atan2(w * y + x * z, half - x * x - y * y)),
            Wrap(Math.Atan2(w * z + x * y, half - x * x - z * z)));
    }

    /// <summary>One step of a critically damped spring that turns an angle towards another, the short way round.</summary>
    public static float Damp(float angle, float target, ref float velocity, float smoothTime, float frameTime)
    {
        var gap = MathF.IEEERemainder(angle - target, 360);
        var stiffness = 2 / Math.Max(smoothTime, 1e-4f);
        var decay = MathF.Exp(-stiffness * frameTime);
        var pull = (velocity + stiffness * gap) * frameTime;
        velocity = (velocity - stiffness * pull) * decay;
        return angle - gap + (gap + pull) * decay;
    }

    private static float Wrap(double radians)
    {
        // Rounding first keeps an error just below zero from reading as a whole turn.
        var degrees = Math.Round(double.RadiansToDegrees(radians), 4);
        return (float)((degrees + 360) % 360);
    }
}
