/*
 * Holds a colour as four floats for arithmetic, and reads it from packed or hexadecimal RGB by way
 * of the byte-based Color32.
 */
using System.Globalization;

namespace Orvo.Engine;

/// <summary>A colour with channels from 0 to 1; alpha is not premultiplied.</summary>
public record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    public static Color Gray => new(0.5f, 0.5f, 0.5f);

    public static Color Red => new(1, 0, 0);

    public static Color Green => new(0, 1, 0);

    public static Color Blue => new(0, 0, 1);

    public static Color Yellow => new(1, 1, 0);

    public static Color Clear => new(0, 0, 0, 0);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>The opaque colour 0xRRGGBB.</summary>
    public static Color FromRgb(int rgb) => new Color32((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>Reads the hexadecimal digits RRGGBB or RRGGBBAA.</summary>
    public static bool TryParseHex(ReadOnlySpan<char> digits, out Color color)
    {
        color = default;
        // The length is checked first because the parser would also take shorter numbers. On
        // failure the colour stays all zero, which is transparent.
        if (digits.Length is not (6 or 8) || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var bits))
            return false;

        // With eight digits the lowest byte is alpha: "FF000080" shifts to FF0000, red, and leaves
        // 80, which is 128 / 255 or about 0.5.
        color = digits.Length == 6 ? FromRgb((int)bits) : FromRgb((int)(bits >> 8)) with { A = (byte)bits / 255f };
        return true;
    }
}
