using Orvo.Engine;

public static partial class UUtils
{
    private static readonly Dictionary<string, Sprite?> sprites = [];

    /// <summary>Offers a sprite to the map tiles and the rich text, in place of an earlier one under that key.</summary>
    [Bound]
    public static void RegisterSprite(string key, Sprite? sp) => sprites[key] = sp;

    /// <summary>Forgets the sprite under the key, if there is one.</summary>
    public static void UnregisterSprite(string key) => sprites.Remove(key);

    /// <summary>The sprite registered under exactly that key, or null.</summary>
    public static Sprite? GetSprite(string key) => sprites.GetValueOrDefault(key);
}
