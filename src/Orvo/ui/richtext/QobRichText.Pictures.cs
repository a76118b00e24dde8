using System.Numerics;
using Orvo.Engine;

public partial class QobRichText
{
    /// <summary>The name of an optional child whose height every picture takes.</summary>
    private const string m_RefHeightGoName = "QobRichTextRefHeightGo";

    /// <summary>A still emote's key in the sprite registry, from its three digits.</summary>
    public static string emotePngPathFormat = "Assets/QobRichText/Atlas/i{0}.png";

    /// <summary>The path of an animated emote's template in the resources folder, from its three digits.</summary>
    public static string animEmoteTemplatePathFormat = "Assets/QobRichText/Templates/i{0}.json";

    /// <summary>An icon's key in the sprite registry, from its name.</summary>
    public static string cIconPngPathFormat = "{0}";

    private readonly Dictionary<string, AssetData> m_AssetDataDict = [];

    /// <summary>A picture at its natural size; none when it is missing or damaged.</summary>
    private static AssetData? LoadAsset(string assetPath, int kind)
    {
        try
        {
            object? asset = kind == QobRichTextParser.RICHTEXT_ANIM_EMOTE_BASE
                ? ResourceFolder.Load<ObjectTemplate>(assetPath)
                : UUtils.GetSprite(assetPath);
            if (SizeOf(asset) is { } size)
                return new() { assetPath = assetPath, aType = kind, obj = asset, width = size.X, height = size.Y };
        }
        catch (ContentException exception)
        {
            EngineConsole.Error(exception.Message);
        }

        EngineConsole.Info("===============QobRichText.LoadAsset asset not exit!!! 资源不存在！！！：" + assetPath);
        return null;
    }

    /// <summary>A sprite's size in pixels, or that of a template's top rectangle.</summary>
    private static Vector2? SizeOf(object? asset)
    {
        if (asset is not ObjectTemplate template)
            return (asset as Sprite)?.Rect.Size;

        // Beneath an inactive object the copy never runs.
        var holder = new SceneObject { Active = false };
        try
        {
            return (template.Instantiate(holder.Transform).Transform as RectangleTransform)?.Size;
        }
        finally
        {
            holder.DestroyNow();
        }
    }

    private void PreLoadAsset()
    {
        m_AssetDataDict.Clear();
        var reference = Transform.Child(m_RefHeightGoName) as RectangleTransform;
        foreach (var (path, kind) in m_PreLoadAssetDic)
        {
            if (LoadAsset(path, kind) is not { } picture)
                continue;

            if (reference is not null && picture.height > 0)
                (picture.width, picture.height) = (picture.width * (reference.Size.Y / picture.height), reference.Size.Y);
            m_AssetDataDict[path] = picture;
        }
    }

    /// <summary>The picture of the emote, icon or path tag at the cursor; none when it was not found, or for other text.</summary>
    private AssetData? CalcPic(CalcCharData cursor) =>
        cursor.blockType != 0
        && QobRichTextParser.PictureOf(cursor.blockType, m_ParamDict[cursor.i]) is { } picture
        && m_AssetDataDict.TryGetValue(picture.Path, out var loaded)
            ? loaded with { aType = picture.Kind }
            : null;

    private void UpdateAssetGo()
    {
        ClearAssetGo();
        foreach (var line in m_Lines)
        {
            foreach (var picture in line.assetDatas)
            {
                var rectangle = MakeObject(picture);
                rectangle.Owner.Add<QobAssetIdentify>();
                rectangle.Pivot = new(0.5f);
                rectangle.AnchorMin = rectangle.AnchorMax = new(0, 1);
                rectangle.LocalScale = Vector3.One;
                rectangle.LocalPosition = new(picture.x, picture.y, line.z);
                rectangle.Size = new(picture.width, picture.height);
            }
        }
    }

    private RectangleTransform MakeObject(AssetData picture) => picture.obj is ObjectTemplate template
        ? (RectangleTransform)template.Instantiate(Transform).Transform
        : SceneObject.WithRectangle(picture.assetPath, Transform).Add(new Image { Sprite = picture.obj as Sprite }).Rectangle;

    // Children only: a marker further down belongs to a rich text inside this one.
    private void ClearAssetGo()
    {
        foreach (var child in Transform.Children.Select(child => child.Owner).ToList())
        {
            if (child.Active && child.Get<QobAssetIdentify>() is not null)
                child.DestroyNow();
        }
    }
}
