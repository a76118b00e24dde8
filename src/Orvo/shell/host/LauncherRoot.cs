using Orvo.Engine;

/// <summary>The root of the launcher scene. It boots the module "cfg1", which drives itself from there.</summary>
public sealed partial class LauncherRoot : ScriptRoot
{
    /// <summary>True once the root has started; only the module reads it.</summary>
    public bool IsJit;

    /// <summary>The module's Launcher.Launcher; null unless start-up has succeeded.</summary>
    public object? Entry { get; private set; }

    public override void LoadLauncherDlg() => ShowLoadingDialog("Canvas", "LauncherDlg");

    public override void OnHotFixLoaded() => Entry = Domain.CreateInstance(Contract.EntryType, this);

    private protected override ModuleContract Contract => ModuleContract.Launcher;

    protected override void OnCreated()
    {
        if (App.Platform == Platform.Windows)
            App.RequestWindowSize(720, 1280);

        LoadLauncherDlg();
    }

    protected override void OnStarted()
    {
        PrepareData();
        IsJit = true;
        Boot("cfg1");
    }
}
