namespace Orvo.Engine;

/// <summary>A part of a texture, with what is needed to place and stretch it.</summary>
public sealed class Sprite(Texture texture)
{
    public string Name { get; init; } = "";

    public Texture Texture { get; } = texture;

    /// <summary>The part shown, in pixels from the texture's bottom left corner.</summary>
    public Rect Rect { get; init; } = new(0, 0, texture.Width, texture.Height);

    /// <summary>Where a renderer's origin lies, as a fraction of <see cref="Rect"/>.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f);

    /// <summary>The left, bottom, right and top edges that a sliced image does not stretch, in pixels.</summary>
    public Vector4 Border { get; init; }

    /// <summary>How many pixels make one unit of the world.</summary>
    public float PixelsPerUnit { get; init; } = 100;

    /// <summary><see cref="Rect"/> in texture coordinates.</summary>
    public Rect Uv => new(Rect.Min / Texture.Size, Rect.Size / Texture.Size);

    /// <summary>The rectangle that a renderer covers, in its local space.</summary>
    public Rect Bounds => new(-Pivot * Rect.Size / PixelsPerUnit, Rect.Size / PixelsPerUnit);
}
