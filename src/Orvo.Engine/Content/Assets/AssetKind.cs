namespace Orvo.Engine;

/// <summary>A type of asset, the ending of the files that hold it, and how one is read.</summary>
/// <param name="read">Null for an asset whose file is just its editor fields.</param>
internal sealed class AssetKind(Type type, string ending, Func<AssetFile, object>? read = null)
{
    /// <summary>The first that fits is taken, so the narrower endings come first.</summary>
    public static readonly AssetKind[] All =
    [
        new(typeof(Sprite), ".sprite.json", SpriteReader.OfDescription),
        new(typeof(Sprite), ".png", SpriteReader.OfPicture),
        new(typeof(Texture), ".png", PngReader.Read),
        new(typeof(SoundClip), ".wav", WavReader.Read),
        new(typeof(Font), ".ttf", ReadFont),
        new(typeof(AnimationClip), ".animation.json"),
        new(typeof(ArmatureData), ".armature.json"),
        new(typeof(VideoClip), ".video.json"),
        new(typeof(ObjectTemplate), ".json", file => ObjectTemplate.OfObject(file.Json(), file.ShortName, file.Scope)),
        new(typeof(TextAsset), "", file => new TextAsset(file.ShortName, file.Bytes)),
    ];

    public Type Type => type;

    public string Ending => ending;

    public bool IsData => read is null;

    public static AssetKind? Of(Type type) => Array.Find(All, kind => kind.Type == type);

    public object Read(AssetFile file) => read?.Invoke(file) ?? new FieldReader(file.Scope).ReadData(file.Json(), type);

    private static Font ReadFont(AssetFile file)
    {
        try
        {
            return Font.FromBytes(file.ShortName, file.Bytes);
        }
        catch (InvalidDataException exception)
        {
            throw file.Error(exception.Message, exception);
        }
    }
}
