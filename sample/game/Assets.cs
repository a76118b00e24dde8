namespace Sample.Game;

/// <summary>The game's assets by name. A downloaded bundle takes the place of the packaged one by itself.</summary>
internal static class Assets
{
    public static Sprite Sprite(string name) => Load<Sprite>("art", name);

    public static ObjectTemplate Template(string name) => Load<ObjectTemplate>("screens", name);

    public static TextAsset Data(string name) => Load<TextAsset>("data", name);

    private static T Load<T>(string bundle, string name) where T : class =>
        App.Package!.Bundle(bundle).Load<T>(name) ?? throw new FileNotFoundException($"The bundle '{bundle}' has no '{name}'.");
}
