/*
 * Finds sprites through a name table built from the array on creation, or at a later lookup if
 * there was no array then.
 */
using Orvo.Engine;

/// <summary>Sprites by name.</summary>
public sealed partial class USpriteAtlas : Component
{
    /// <summary>
    /// Setting this to null and rebuilding keeps the old table; an empty array clears it.
    /// </summary>
    public SpritePair[]? sprites;

    private readonly AtlasTable<SpritePair> spriteDic = new(pair => pair.name);

    public Sprite? GetSprite(string? name) => GetSpritePair(name)?.sprite;

    public SpritePair? GetSpritePair(string? name) => spriteDic.Find(name, sprites);

    [Bound]
    public SpritePair[]? GetSprites() => sprites;

    /// <summary>Call it after changing <see cref="sprites"/>.</summary>
    public void UpdateSprite() => spriteDic.Build(sprites);

    protected override void OnCreated() => UpdateSprite();
}
