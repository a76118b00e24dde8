namespace Orvo.Engine;

/// <summary>The objects that exist now. Main thread only.</summary>
public static partial class Scene
{
    internal static readonly Siblings RootSiblings = new();

    /// <summary>The name of the scene loaded last; empty before the first.</summary>
    public static string Name { get; private set; } = "";

    /// <summary>The transforms without a parent, in sibling order.</summary>
    public static IReadOnlyList<Transform> Roots => RootSiblings;

    /// <summary>The first active object of that name, depth first.</summary>
    public static SceneObject? Find(string name) => FindActive(Roots, candidate => candidate.Name == name);

    /// <summary>The first active object with that tag, depth first.</summary>
    public static SceneObject? FindTagged(string tag) => FindActive(Roots, candidate => candidate.Tag == tag);

    /// <summary>Begins an empty scene: destroys every object that is not kept across loads.</summary>
    public static void Begin(string name)
    {
        DestroyRoots(root => !root.IsKeptAcrossLoads);
        Name = name;
    }

    internal static void Reset()
    {
        DestroyRoots(_ => true);
        Name = "";
        awaited = null;
    }

    private static void DestroyRoots(Func<SceneObject, bool> chosen)
    {
        // Each is judged only in its turn, since destroying one may move another beneath a kept object.
        foreach (var root in Roots.ToList())
        {
            if (root.Parent is null && chosen(root.Owner))
                root.Owner.DestroyNow();
        }
    }

    private static SceneObject? FindActive(IReadOnlyList<Transform> level, Func<SceneObject, bool> matches)
    {
        foreach (var transform in level)
        {
            if (!transform.Owner.Active)
                continue;
            if ((matches(transform.Owner) ? transform.Owner : FindActive(transform.Children, matches)) is { } found)
                return found;
        }
        return null;
    }
}
