using System.Text;

namespace Orvo.Engine;

/// <summary>A tree of objects and components, read and checked once, of which copies are made. Main thread only.</summary>
public sealed class ObjectTemplate
{
    private readonly List<ComponentPlan> components = [];
    private readonly ObjectPlan root;

    private ObjectTemplate(ContentValue json, string name, AssetScope assets)
    {
        root = new(json, name, null, components);
        root.ReadFields(assets);
    }

    /// <summary>The name of the top object, which is the file's unless the template gives one.</summary>
    public string Name => root.Name;

    /// <summary>Reads a template whose assets lie in the running game; throws <see cref="ContentException"/>.</summary>
    public static ObjectTemplate Parse(string json, string name = "Template") =>
        OfObject(ContentValue.Parse(Encoding.UTF8.GetBytes(json), name), name, new(null, App.Package));

    /// <summary>
    /// Makes a copy. Every editor field is set first, and then the components are created in the order of the file. When a
    /// field refuses its value, this throws <see cref="ContentException"/> and leaves nothing behind.
    /// </summary>
    public SceneObject Instantiate(Transform? parent = null) => MakeCopy(parent)[0].Owner;

    internal static ObjectTemplate OfObject(ContentValue json, string name, AssetScope assets) =>
        json.IsObject ? new(json, name, assets) : throw json.Expected("the template's top object in { }");

    internal static ObjectTemplate OfScene(ContentValue json, string name, AssetScope assets) =>
        json.IsList ? new(json, name, assets) : throw json.Expected("the scene's objects in [ ]");

    internal Component[] MakeCopy(Transform? parent)
    {
        var copy = new Component[components.Count];
        try
        {
            root.Build(parent, copy);
            foreach (var component in components)
                component.Fill?.Invoke(copy[component.Slot], copy);
        }
        catch
        {
            foreach (var transform in copy.OfType<Transform>())
                transform.Owner.DestroyNow();
            throw;
        }

        foreach (var component in copy)
        {
            if (component is not Transform)
                component.Create();
        }
        return copy;
    }
}
