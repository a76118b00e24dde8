using System.Numerics;
using Orvo.Engine;

/// <summary>A list of path points that can be looked up by name, in any case, while the component is enabled.</summary>
public sealed class MovrelPath : Component
{
    /// <summary>The enabled paths by lower-case name; of two with one name, the first holds it.</summary>
    public static readonly Dictionary<string, MovrelPath> paths = [];

    public string pathName = "";
    public List<Vector3> nodes = [Vector3.Zero, Vector3.Zero];

    // What an editor keeps about the path. Templates carry these; tweens ignore them.
    public Color pathColor = new(0, 1, 1);
    public int nodeCount;
    public bool initialized;
    public string initialName = "";
    public bool pathVisible = true;

    /// <summary>A copy of the named path's points; null, with a console line, when there is no such path.</summary>
    public static Vector3[]? GetPath(string requestedName)
    {
        var name = requestedName.ToLowerInvariant();
        if (paths.TryGetValue(name, out var path))
            return [.. path.nodes];

        EngineConsole.Info($"No path with that name ({name}) exists! Are you sure you wrote it correctly?");
        return null;
    }

    /// <summary>As <see cref="GetPath"/>, last point first.</summary>
    public static Vector3[]? GetPathReversed(string requestedName)
    {
        var points = GetPath(requestedName);
        points.AsSpan().Reverse();
        return points;
    }

    protected override void OnEnabled() => paths.TryAdd(pathName.ToLowerInvariant(), this);

    protected override void OnDisabled() => paths.Remove(pathName.ToLowerInvariant());
}
