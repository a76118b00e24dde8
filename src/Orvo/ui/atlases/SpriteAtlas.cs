using Orvo.Engine;

/// <summary>Sprites by name, each with a pivot.</summary>
public sealed partial class SpriteAtlas : Component
{
    public SpritePair[]? sprites;

    private readonly AtlasTable<SpritePair> spriteDic = new(pair => pair.name);

    /// <summary>The picture that the sprites are cut from.</summary>
    public Texture? Texture { get; set; }

    public Sprite? GetSprite(string? name) => GetSpritePair(name)?.sprite;

    public SpritePair? GetSpritePair(string? name) => spriteDic.Find(name, sprites);

    public SpritePair[]? GetSprites() => sprites;

    /// <summary>Call it after changing <see cref="sprites"/>.</summary>
    public void UpdateSprite() => spriteDic.Build(sprites);

    protected override void OnCreated() => UpdateSprite();
}
