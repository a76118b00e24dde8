namespace Sample.Art;

/// <summary>Pixels to paint shapes on, with smooth edges. Unless zoomed, the picture is 100 units wide at any size.</summary>
internal sealed class Picture(int width, int height)
{
    public const float Side = 100;

    // Premultiplied, which makes painting over a plain blend.
    private readonly Vector4[] pixels = new Vector4[width * height];
    private float scale = width / Side;
    private Vector2 origin;

    public int Width => width;

    public int Height => height;

    public Color32 this[int x, int y] => pixels[y * width + x] is { W: > 0 } pixel
        ? new Color(pixel.X / pixel.W, pixel.Y / pixel.W, pixel.Z / pixel.W, pixel.W)
        : Color.Clear;

    /// <summary>From now on a unit covers that many pixels, and counts from the pixel (x, y).</summary>
    public void Zoom(float pixelsPerUnit, float x = 0, float y = 0) => (scale, origin) = (pixelsPerUnit, new(x, y));

    /// <param name="blur">The width of the soft edge, in units.</param>
    public void Fill(Shape shape, Color color, float blur = 0)
    {
        var paint = new Vector4(color.R, color.G, color.B, 1);
        var softness = Math.Max(blur, 1.2f / scale);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var distance = shape.DistanceTo((new Vector2(x + 0.5f, y + 0.5f) - origin) / scale);
                var cover = Math.Clamp(0.5f - distance / softness, 0, 1);
                if (cover > 0)
                    pixels[y * width + x] = Vector4.Lerp(pixels[y * width + x], paint, cover * cover * (3 - 2 * cover) * color.A);
                else // Most of a picture is far from any one shape, and the distance says how much can be skipped.
                    x += (int)Math.Clamp((distance - softness) * scale / 2, 0, width);
            }
        }
    }

    /// <summary>The sample's one style: an outline of ink, and a shade along the lower right.</summary>
    public void Solid(Shape shape, Color color)
    {
        Fill(shape.Grown(2), Ink);
        Fill(shape, Darker(color));
        Fill(shape & shape.Moved(-2, -3.5f), color);
    }
}
