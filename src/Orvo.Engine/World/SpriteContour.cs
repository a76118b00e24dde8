/*
 * Gives a sprite a white texture whose alpha is high only near the edges of its shape. Of keeps
 * one traced texture per sprite and calls Trace again once the version of the sprite's texture
 * differs from the one it was traced at. Trace sets each pixel's alpha from the contrast in a
 * small disc around it.
 */
using System.Runtime.CompilerServices;

namespace Orvo.Engine;

/// <summary>White bands along the edges of sprites' shapes, traced on first use, so that an outline needs no shader.</summary>
internal static class SpriteContour
{
    /// <summary>How many pixels the band reaches to either side of the edge, and so beyond the sprite.</summary>
    public const int Width = 3;

    private static readonly ConditionalWeakTable<Sprite, Traced> Cache = [];

    public static Texture Of(Sprite sprite)
    {
        if (!Cache.TryGetValue(sprite, out var traced) || traced.Version != sprite.Texture.Version)
            Cache.AddOrUpdate(sprite, traced = new(Trace(sprite), sprite.Texture.Version));
        return traced.Texture;
    }

    private static Texture Trace(Sprite sprite)
    {
        var source = sprite.Texture;
        var area = sprite.Rect.Intersect(new(Vector2.Zero, source.Size));
        var (width, height) = ((int)area.Width, (int)area.Height);
        // Turns a Y counted from the bottom into a row counted from the top: in a source 64 high,
        // Y 16 and height 16 give row 32.
        var (left, top) = ((int)area.X, source.Height - (int)area.Y - height);

        var contour = new Texture(width + 2 * Width, height + 2 * Width);
        for (var y = 0; y < contour.Height; y++)
        {
            for (var x = 0; x < contour.Width; x++)
                contour.Pixels[y * contour.Width + x] = Color32.White with { A = ContrastAround(x - Width, y - Width) };
        }
        return contour;

        byte ContrastAround(int x, int y)
        {
            var (least, most) = (255, 0);
            for (var dy = -Width; dy <= Width; dy++)
            {
                // Rounds the window into a disc: the reach is 3 for dy 0 and 1, 2 for dy 2, and 1
                // for dy 3.
                var reach = (int)MathF.Sqrt(Width * Width + 1 - dy * dy);
                for (var dx = -reach; dx <= reach; dx++)
                {
                    var alpha = AlphaAt(x + dx, y + dy);
                    (least, most) = (Math.Min(least, alpha), Math.Max(most, alpha));
                }
            }
            // An evenly clear or evenly solid disc gives 0; one that meets both gives 255.
            return (byte)(most - least);
        }

        // Outside the area counts as clear, so a shape that fills its rectangle still gets a band.
        // A negative x becomes a huge uint and fails the same test.
        int AlphaAt(int x, int y) =>
            (uint)x < width && (uint)y < height ? source.Pixels[(top + y) * source.Width + left + x].A : 0;
    }

    private sealed record Traced(Texture Texture, int Version);
}
