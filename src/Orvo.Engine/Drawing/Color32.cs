/*
 * Packs a colour into bytes and converts it to and from the float form, rounding to the nearest
 * step.
 */
namespace Orvo.Engine;

/// <summary>A colour in four bytes, as pixels and vertices hold it.</summary>
public record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    public static Color32 White => new(255, 255, 255);

    public static implicit operator Color(Color32 color) => new(color.R / 255f, color.G / 255f, color.B / 255f, color.A / 255f);

    public static implicit operator Color32(Color color) => new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    public static Color32 operator *(Color32 a, Color32 b) => new(Mix(a.R, b.R), Mix(a.G, b.G), Mix(a.B, b.B), Mix(a.A, b.A));

    /// <summary>
    /// Clamping keeps the cast in range, and the added half rounds: 0.5 gives 127.5 + 0.5 = 128.
    /// </summary>
    private static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);

    /// <summary>
    /// Multiplies as fractions of 255 in whole numbers, rounded to nearest. 255 leaves the other
    /// factor unchanged, and 128 with 128 gives 16511 / 255 = 64.
    /// </summary>
    private static byte Mix(byte a, byte b) => (byte)((a * b + 127) / 255);
}
