/*
 * Keeps a sprite and its pivot under the name that SpriteAtlas finds them by.
 */
using System.Numerics;
using Orvo.Engine;

public sealed partial class SpriteAtlas
{
    /// <summary>An entry of the atlas.</summary>
    public sealed class SpritePair(string name, Sprite? sprite, Vector2 pivot)
    {
        public string name = name;
        public Sprite? sprite = sprite;
        public Vector2 pivot = pivot;
    }
}
