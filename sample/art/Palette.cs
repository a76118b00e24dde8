/*
 * Holds the fixed colours that the art is painted with, and the helpers that derive shades from
 * them. Darker and Lighter are fixed steps of Mix, so a changed base colour carries through to its
 * shadows and highlights.
 */
namespace Sample.Art;

/// <summary>The sample's colours. The templates name the same ones by their digits.</summary>
public static class Palette
{
    public static readonly Color Ink = Color.FromRgb(0x1A2140);
    public static readonly Color Night = Color.FromRgb(0x252F57);
    public static readonly Color Dusk = Color.FromRgb(0x36447A);
    public static readonly Color Mist = Color.FromRgb(0xA9B6E0);
    public static readonly Color Cream = Color.FromRgb(0xFFF6E3);
    public static readonly Color Gold = Color.FromRgb(0xFFC94A);
    public static readonly Color Orange = Color.FromRgb(0xFF9548);
    public static readonly Color Coral = Color.FromRgb(0xF2606B);
    public static readonly Color Pink = Color.FromRgb(0xFFA3BC);
    public static readonly Color Violet = Color.FromRgb(0xA583F5);
    public static readonly Color Sky = Color.FromRgb(0x5CC0FF);
    public static readonly Color Sea = Color.FromRgb(0x35A9CF);
    public static readonly Color Jade = Color.FromRgb(0x45C486);
    public static readonly Color Grass = Color.FromRgb(0x9BD86F);
    public static readonly Color Sand = Color.FromRgb(0xF8E2A8);
    public static readonly Color Wood = Color.FromRgb(0xB57B52);
    public static readonly Color Steel = Color.FromRgb(0xC5CFE6);

    /// <summary>
    /// A share of 0 gives the first colour and 1 the second; only red, green and blue are blended.
    /// </summary>
    internal static Color Mix(Color from, Color to, float share) =>
        new(float.Lerp(from.R, to.R, share), float.Lerp(from.G, to.G, share), float.Lerp(from.B, to.B, share));

    /// <summary>
    /// Keeps 76% of the colour and takes 24% from Dusk, so shadows turn bluish instead of grey.
    /// </summary>
    internal static Color Darker(Color color) => Mix(color, Dusk, 0.24f);

    internal static Color Lighter(Color color) => Mix(color, Color.White, 0.45f);

    /// <summary>
    /// Replaces the alpha instead of scaling it, on a copy, so the palette's own colour stays as it
    /// was.
    /// </summary>
    internal static Color Faint(Color color, float alpha) => color with { A = alpha };
}
