using Orvo.Engine;

public sealed partial class USpriteAtlas
{
    /// <summary>An entry of the atlas.</summary>
    public sealed class SpritePair(string name, Sprite? sprite)
    {
        public string name = name;
        public Sprite? sprite = sprite;
    }
}
