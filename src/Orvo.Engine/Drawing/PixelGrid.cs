namespace Orvo.Engine;

/// <summary>Puts glyphs on whole screen pixels; between two, filtering would blur them.</summary>
public static class PixelGrid
{
    /// <summary>The nearest local point that lies a whole number of pixels from the origin.</summary>
    public static Vector2 Snap(Vector2 point, float pixelScale) => Nearest(point * pixelScale) / pixelScale;

    /// <summary>Shifts a matrix so that it takes the origin to a whole pixel.</summary>
    internal static Matrix4x4 Align(Matrix4x4 toScreen)
    {
        var origin = Nearest(Projection.ToScreen(Vector3.Zero, toScreen)) * toScreen.M44;
        (toScreen.M41, toScreen.M42) = (origin.X, origin.Y);
        return toScreen;
    }

    // Centred things often lie exactly on a half; the bias keeps rounding errors from sending some up and some down.
    private static Vector2 Nearest(Vector2 pixels) => Vector2.Round(pixels + new Vector2(0.01f));
}
