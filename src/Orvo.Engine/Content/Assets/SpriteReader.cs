/*
 * Builds sprites on textures that are loaded through the bundle, so sprites of one picture share
 * the texture it keeps. A description file is first read into a Description, then completed from
 * the picture and checked, and only then made into a sprite; a bad rect or scale is reported at
 * the place of the JSON value.
 */
namespace Orvo.Engine;

/// <summary>Makes sprites: of a whole picture, or as a description file says.</summary>
internal static class SpriteReader
{
    /// <summary>
    /// The name has lost its ".png" here; the bundle's lookup adds it again.
    /// </summary>
    public static Sprite OfPicture(AssetFile file) => new(file.Bundle.Load<Texture>(file.Name)!) { Name = file.ShortName };

    public static Sprite OfDescription(AssetFile file)
    {
        var json = file.Json();
        var described = (Description)new FieldReader(file.Scope).ReadData(json, typeof(Description));
        // Without a texture of its own, "hero.sprite.json" takes the "hero.png" beside it, and
        // Load throws if there is none.
        var texture = described.Texture ?? (Texture)file.Scope.Load(typeof(Texture), file.Name, json);

        var whole = new Rect(Vector2.Zero, texture.Size);
        var rect = described.Rect ?? whole;
        if (rect.IsEmpty || !Vector2.GreaterThanOrEqualAll(rect.Min, whole.Min) || !Vector2.LessThanOrEqualAll(rect.Max, whole.Max))
            throw json.Error($"The rect must lie within the picture, which measures {texture.Width} by {texture.Height}.");
        if (described.PixelsPerUnit <= 0)
            throw json.Error("There must be more than 0 pixels per unit.");

        return new(texture)
        {
            Name = file.ShortName,
            Rect = rect,
            Pivot = described.Pivot,
            Border = described.Border,
            PixelsPerUnit = described.PixelsPerUnit,
        };
    }

    private sealed class Description
    {
        public Texture? Texture { get; set; }

        /// <summary>
        /// Null stands for the whole picture.
        /// </summary>
        public Rect? Rect { get; set; }

        public Vector2 Pivot { get; set; } = new(0.5f);

        public Vector4 Border { get; set; }

        public float PixelsPerUnit { get; set; } = 100;
    }
}
