/*
 * Prepares what a launcher or game root needs to start, and undoes it after each test. The
 * constructor installs the key, seed and logger and packages the same signed module as "cfg1" and
 * "cfg2". A test may then replace a package or add a patch, but has to do so before Start, which
 * runs the frame that loads the module.
 */
using System.Security.Cryptography;
using Orvo.Core;
using Orvo.Core.Network;
using Orvo.Engine;
using Orvo.Scripting;

namespace Orvo.Tests;

/// <summary>A packaged game whose two modules are really signed, and the process-wide state that a root changes.</summary>
public abstract class RootTest : EngineTest
{
    /// <summary>
    /// The file has to lie beside the test assembly; otherwise this initializer throws and the
    /// tests of the derived classes fail.
    /// </summary>
    protected static readonly byte[] Module = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "GameModule.dll"));

    private const int Seed = 7;

    /// <summary>
    /// Shared by the derived classes: the private half signs modules, and the public half goes into
    /// the settings that verify them.
    /// </summary>
    private static readonly RSA Key = RSA.Create(2048);

    /// <summary>
    /// Field initializers run before the constructor's body, so this holds the values from before
    /// the test. Dispose assigns them back in the same order.
    /// </summary>
    private readonly (SecuritySettings, TimerMgr, LogMgr, Type) before =
        (SecuritySettings.Current, TimerMgr.Instance, LogMgr.Instance, StandardJson.DefaultObjectType);

    protected RootTest()
    {
        SecuritySettings.Current = new() { VerificationKey = Key.ToXmlString(includePrivateParameters: false), ModuleSeed = Seed };
        LogMgr.Instance = new();
        LogMgr.Instance.GSetting.Level = LogLevel.DEBUG;
        LogMgr.Instance.GSetting.BindDevice(0, new QuarnLoggerDevice(newLine: false));

        ComponentTypes.Allow(typeof(GameRoot).Assembly);
        Game = new TestGame().WithBundle("launcherdlg", ("LauncherDlg.json", LoadingDlgTests.Template));
        Package("cfg1", Sign(Module));
        Package("cfg2", Sign(Module));
    }

    protected TestGame Game { get; }

    /// <summary>
    /// xUnit makes and disposes an instance for each test. What was captured is put back, and the
    /// statics that a root fills in are reset, so that no test sees another's root, language or
    /// loaded files.
    /// </summary>
    public override void Dispose()
    {
        (SecuritySettings.Current, TimerMgr.Instance, LogMgr.Instance, StandardJson.DefaultObjectType) = before;
        (Scheduler.I, GameRoot.Instance, Localize.IsLoadResource) = (null, null, false);
        Localize.Language = null;
        UUtils.hasLoaded.Clear();
        Game.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Signs with the shared key unless another is given. The seed must equal the ModuleSeed in the
    /// settings.
    /// </summary>
    protected static byte[] Sign(byte[] module, RSA? key = null) =>
        SecurityUtil.MixedEncrypted(module, (key ?? Key).ToXmlString(includePrivateParameters: true), Seed);

    /// <summary>Calls the static method "Type.Method" of a root's module.</summary>
    protected static object? Call(ScriptRoot root, string name, params object?[] arguments)
    {
        // The type must have no namespace, as the name is split at each dot. Overloads are told
        // apart by the number of arguments alone.
        var parts = name.Split('.');
        var method = ScriptDomain.GetMethod(root.appdomain!.GetType(parts[0]), parts[1], arguments.Length);
        return ScriptDomain.Invoke(method, null, arguments);
    }

    protected void Package(string name, byte[] signed) => Game.WithBundle(name, ($"{name}.bytes", signed));

    protected void Patch(string name, byte[] signed) => Game.WithPatch(name, ($"{name}.bytes", signed));

    /// <summary>Makes a root in a scene that has its canvas, and runs the frame in which it starts.</summary>
    protected T Start<T>() where T : ScriptRoot, new()
    {
        // The canvas has to exist before the root's first frame, which puts its dialog or
        // background under it. The game root looks for another name than the launcher does.
        SceneObject.WithRectangle(typeof(T) == typeof(GameRoot) ? "UILowestCanvas" : "Canvas").Add<Canvas>();
        var root = new SceneObject("Root").Add<T>();
        Step();
        return root;
    }

    /// <summary>Like <see cref="Start"/>, with what start-up wrote taken off the console.</summary>
    protected T Started<T>() where T : ScriptRoot, new()
    {
        var root = Start<T>();
        TakeInfo();
        return root;
    }

    protected List<string> TakeInfo() => TakeConsole(ConsoleLevel.Info);

    /// <summary>
    /// Fails unless exactly one error was written since the last take.
    /// </summary>
    protected string TakeError() => Assert.Single(TakeConsole(ConsoleLevel.Error));
}
