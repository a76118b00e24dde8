namespace Orvo.Engine;

/// <summary>The assets that are packaged with the running game and found by path alone. Main thread only.</summary>
public static class ResourceFolder
{
    /// <summary>The asset at a path such as "emotes/wave", or null; see <see cref="AssetBundle.Load{T}"/>.</summary>
    public static T? Load<T>(string path) where T : class => App.Package?.Bundle(GamePackage.ResourcesName).Load<T>(path);
}
