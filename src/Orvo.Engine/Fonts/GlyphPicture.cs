namespace Orvo.Engine;

/// <summary>How much of each pixel a glyph covers, row by row from the top, and where it lies from the pen.</summary>
public sealed record GlyphPicture(int Left, int Bottom, int Width, int Height, byte[] Coverage)
{
    public static GlyphPicture Blank { get; } = new(0, 0, 0, 0, []);

    /// <summary>Widens every stroke to the right by a number of pixels.</summary>
    internal GlyphPicture Thickened(float amount)
    {
        var reach = (int)MathF.Ceiling(amount);
        return Redrawn(Left, Width + reach, (x, y) =>
        {
            var coverage = Sample(x - amount, y);
            for (var back = 0; back < reach; back++)
                coverage = Math.Max(coverage, At(x - back, y));
            return coverage;
        });
    }

    /// <summary>Leans to the right, by <paramref name="slope"/> pixels for each pixel above the baseline.</summary>
    internal GlyphPicture Slanted(float slope)
    {
        var first = (int)MathF.Floor(Bottom * slope);
        var last = (int)MathF.Ceiling((Bottom + Height) * slope);
        return Redrawn(Left + first, Width + last - first, (x, y) => Sample(x + first - (Bottom + Height - y - 0.5f) * slope, y));
    }

    private GlyphPicture Redrawn(int left, int width, Func<int, int, float> coverageAt)
    {
        if (Coverage.Length == 0)
            return this;

        var coverage = new byte[width * Height];
        for (var i = 0; i < coverage.Length; i++)
            coverage[i] = (byte)(coverageAt(i % width, i / width) + 0.5f);
        return new(left, Bottom, width, Height, coverage);
    }

    private float Sample(float x, int y)
    {
        var before = (int)MathF.Floor(x);
        return float.Lerp(At(before, y), At(before + 1, y), x - before);
    }

    private float At(int x, int y) => (uint)x < Width ? Coverage[y * Width + x] : 0;
}
