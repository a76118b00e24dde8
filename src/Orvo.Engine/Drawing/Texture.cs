namespace Orvo.Engine;

/// <summary>A picture in memory. The host copies it to the graphics device whenever <see cref="Version"/> has changed.</summary>
public sealed class Texture
{
    /// <summary>Takes over <paramref name="pixels"/>; without them the texture is transparent.</summary>
    public Texture(int width, int height, Color32[]? pixels = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        Pixels = pixels ?? new Color32[checked(width * height)];
        ArgumentOutOfRangeException.ThrowIfNotEqual(Pixels.Length, (long)width * height, nameof(pixels));
    }

    /// <summary>One white pixel: what is drawn with no picture.</summary>
    public static Texture White { get; } = new(1, 1, [Color32.White]);

    public int Width { get; }

    public int Height { get; }

    public Vector2 Size => new(Width, Height);

    /// <summary>Row by row from the top. Call <see cref="MarkChanged"/> after writing.</summary>
    public Color32[] Pixels { get; }

    /// <summary>Rises with each <see cref="MarkChanged"/>.</summary>
    public int Version { get; private set; }

    /// <summary>Has the changed <see cref="Pixels"/> shown from the next drawing on.</summary>
    public void MarkChanged() => Version++;
}
