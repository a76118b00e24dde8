using System.Reflection;
using Orvo.Core;
using Orvo.Core.Network;
using Orvo.Engine;
using Orvo.Scripting;

/// <summary>
/// The root of the game scene. It boots the module "cfg2", and each frame runs the timers, the action queue,
/// <see cref="OnUpdateEvents"/> and the module's LogicRoot.Update. The first three run even if the module was refused.
/// </summary>
public sealed partial class GameRoot : ScriptRoot
{
    private static readonly Func<long> RealTimeClock = () => (long)(GameClock.RealTime * 1000f);

    /// <summary>Like the four canvases, filled in by the scene for the module's use.</summary>
    [Bound]
    public Camera? SceneCamera;

    [Bound]
    public Canvas? UIButtomCanvas;

    [Bound]
    public Canvas? UICanvas;

    [Bound]
    public Canvas? UITopCanvas;

    [Bound]
    public Canvas? UILowestCanvas;

    /// <summary>False once the root has started; only the module reads it.</summary>
    [Bound]
    public bool IsJit;

    /// <summary>Raised each frame, after the action queue. A subscriber that throws makes the frame skip the module.</summary>
    public event Action? OnUpdateEvents;

    /// <summary>Raised late in each frame.</summary>
    public event Action? OnLateUpdateEvents;

    /// <summary>Raised with true when the application is paused, and with false when it is resumed.</summary>
    public event Action<bool>? OnApplicationPauseEvents;

    /// <summary>Raised when the application is about to end.</summary>
    public event Action? OnApplicationQuitEvents;

    /// <summary>The game root made last; null before the first.</summary>
    [Bound]
    public static GameRoot? Instance { get; set; }

    /// <summary>The camera of <see cref="UIButtomCanvas"/>; throws when that canvas is not set.</summary>
    [Bound]
    public Camera? UIButtomCamera => CameraOf(UIButtomCanvas, nameof(UIButtomCanvas));

    /// <summary>The camera of <see cref="UICanvas"/>; throws when that canvas is not set.</summary>
    [Bound]
    public Camera? UICamera => CameraOf(UICanvas, nameof(UICanvas));

    /// <summary>The camera of <see cref="UITopCanvas"/>; throws when that canvas is not set.</summary>
    [Bound]
    public Camera? UITopCamera => CameraOf(UITopCanvas, nameof(UITopCanvas));

    /// <summary>Whether the present scene is "GameScene".</summary>
    public bool IsGameRunning => Scene.Name == "GameScene";

    /// <summary>The module's type LogicRoot, once start-up has found it.</summary>
    public Type? LogicRootType { get; private set; }

    /// <summary>That type's Update, once start-up has found it.</summary>
    public MethodInfo? LogicRootUpdateMethod { get; private set; }

    /// <summary>The module's entry object; null unless start-up has succeeded.</summary>
    public object? LogicRoot { get; private set; }

    public override void LoadLauncherDlg() => ShowLoadingDialog("UILowestCanvas", "LogicBackground");

    public override void OnHotFixLoaded()
    {
        LogicRootType = Domain.GetType(Contract.EntryType);
        LogicRootUpdateMethod = ScriptDomain.GetMethod(LogicRootType, "Update", parameterCount: 0);
        LogicRoot = Domain.CreateInstance(Contract.EntryType, this);
    }

    /// <summary>Calls the module's LogicRoot.Update, if there is one; its exception passes on.</summary>
    public void UpdateLogicRoot()
    {
        if (LogicRoot is not null)
            ScriptDomain.Invoke(LogicRootUpdateMethod!, LogicRoot);
    }

    private protected override ModuleContract Contract => ModuleContract.Game;

    protected override void OnCreated()
    {
        Instance = this;
        LoadLauncherDlg();
    }

    protected override void OnStarted()
    {
        TimerMgr.Instance = new TimerMgr(RealTimeClock);
        PrepareData();
        Scheduler.I = new MainLooper.Schedulerex();
        IsJit = false;
        Boot("cfg2");
    }

    protected override void OnFrame()
    {
        TimerMgr.Instance.Schedule();
        MainLooper.Update();
        OnUpdateEvents?.Invoke();
        UpdateLogicRoot();
    }

    protected override void OnLateFrame() => OnLateUpdateEvents?.Invoke();

    protected override void OnPaused(bool paused) => OnApplicationPauseEvents?.Invoke(paused);

    protected override void OnQuit() => OnApplicationQuitEvents?.Invoke();

    private static Camera? CameraOf(Canvas? canvas, string name) =>
        (canvas ?? throw new InvalidOperationException($"The game root's {name} is not set.")).Camera;
}
