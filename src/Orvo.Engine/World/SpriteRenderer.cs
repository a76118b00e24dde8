namespace Orvo.Engine;

/// <summary>Draws a sprite in the world.</summary>
public sealed class SpriteRenderer : Renderer
{
    /// <summary>The float of <see cref="Properties"/> that, above 0, draws a line around the sprite's shape.</summary>
    public const string OutlineProperty = "_Outline";

    /// <summary>The colour of <see cref="Properties"/> that the line has.</summary>
    public const string OutlineColorProperty = "_OutlineColor";

    private PropertyBlock? properties;

    public Sprite? Sprite { get; set; }

    /// <summary>Multiplies the sprite's pixels.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>This renderer's own block; changes show in the next frame.</summary>
    public PropertyBlock Properties => properties ??= new();

    /// <summary>Moves the alpha evenly over scaled time, in place of any earlier fade, whose callback is dropped.</summary>
    public void FadeTo(float alpha, float seconds, FadeCallback? onComplete = null) =>
        SpriteFades.Start(this, alpha, seconds, onComplete);

    private protected override void Draw(DrawList list, in Matrix4x4 toScreen, Rect clip)
    {
        if (Sprite is null)
            return;

        if (properties?.Float(OutlineProperty) > 0)
        {
            var margin = new Vector2(SpriteContour.Width / Sprite.PixelsPerUnit);
            var bounds = Rect.Between(Sprite.Bounds.Min - margin, Sprite.Bounds.Max + margin);
            var color = properties.Color(OutlineColorProperty);
            list.AddQuad(bounds, Rect.Unit, SpriteContour.Of(Sprite), color with { A = color.A * Color.A }, toScreen, clip);
        }
        list.AddQuad(Sprite.Bounds, Sprite.Uv, Sprite.Texture, Color, toScreen, clip);
    }
}
