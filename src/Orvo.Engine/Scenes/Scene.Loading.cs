namespace Orvo.Engine;

public static partial class Scene
{
    private static ObjectTemplate? awaited;

    /// <summary>
    /// Changes to a scene of the running game at the end of the frame. The scene is read at once, so a missing or damaged
    /// one throws <see cref="ContentException"/> here and the present scene stays.
    /// </summary>
    public static void Load(string name) => awaited = Read(name);

    /// <summary>Changes scene before returning: for the host, between frames.</summary>
    public static void LoadNow(string name) => Enter(Read(name));

    internal static void LoadAwaited()
    {
        if (awaited is null)
            return;

        try
        {
            Enter(awaited);
        }
        catch (Exception exception)
        {
            EngineConsole.Error($"The scene '{Name}' could not be set up: {exception}");
        }
    }

    private static ObjectTemplate Read(string name)
    {
        var package = App.Package ?? throw new InvalidOperationException($"No game is open to load the scene '{name}' from.");

        // Patches may have arrived since the bundles were opened.
        package.ForgetBundles();
        return package.ReadScene(name);
    }

    private static void Enter(ObjectTemplate scene)
    {
        awaited = null;
        Begin(scene.Name);
        scene.MakeCopy(null);
    }
}
