using System.Numerics;
using Orvo.Core;
using Orvo.Engine;
using Orvo.Scripting;

/// <summary>
/// What the roots of the launcher scene and the game scene share: each boots one script module in a domain of its own.
/// </summary>
public abstract class ScriptRoot : Component
{
    private protected ScriptRoot()
    {
    }

    /// <summary>The domain of this root's module; null until the root has started.</summary>
    public ScriptDomain? appdomain { get; private set; }

    /// <summary>Shows the loading dialog in this root's scene.</summary>
    public abstract void LoadLauncherDlg();

    /// <summary>Makes this root's registrations. Start-up calls it once, between loading the module and using it.</summary>
    public abstract void InitializeScrivel();

    /// <summary>Makes the module's entry object. Start-up calls it last.</summary>
    public abstract void OnHotFixLoaded();

    /// <summary>What this root's module defines for the root to start it.</summary>
    private protected abstract ModuleContract Contract { get; }

    private protected ScriptDomain Domain => appdomain ?? throw new InvalidOperationException($"{this} has not started.");

    // A sort calls it so often that a second hop would show.
    private protected static Comparison<T> ToComparison<T>(Func<T, T, int> script) => script.As<Comparison<T>>();

    private protected static void PrepareData()
    {
        StandardJson.DefaultObjectType = typeof(Dbase);
        Localize.LoadLocalizeCfgs();
    }

    private protected static void ShowLoadingDialog(string parentName, string dialogName)
    {
        var parent = Scene.Find(parentName)
            ?? throw new InvalidOperationException($"The scene has no object \"{parentName}\" to show the loading dialog under.");
        LoadingDlg.Instance.Show(parent.Transform, dialogName);
    }

    private protected void Boot(string moduleName)
    {
        EngineConsole.Info("Enter Scrivel Mode.");
        appdomain = new ScriptDomain();
        byte[] bytes;
        string copy;
        try
        {
            bytes = UUtils.ReadModule(moduleName, out copy);
        }
        catch (ContentException refusal)
        {
            var refused = $"The script module \"{moduleName}\" is missing or failed verification.";
            throw UUtils.Refusal(refusal.Place, $"{refused} {refusal.Reason}", refusal);
        }

        using (var stream = new MemoryStream(bytes))
        {
            try
            {
                appdomain.Load(stream);
            }
            catch (BadImageFormatException exception)
            {
                throw UUtils.Refusal(copy, exception.Message, exception);
            }
        }

        InitializeScrivel();

        // Asked before the entry is made, so that a module of the wrong kind is told in a line and not by a type loader.
        if (Contract.Check(bytes) is { } breach)
            throw UUtils.Refusal(copy, breach);

        OnHotFixLoaded();
    }

    private protected void AddBindersAndAdaptor()
    {
        Domain.AddBinder(new VectorBinder<Vector3>());
        Domain.AddBinder(new VectorBinder<Quaternion>());
        Domain.AddBinder(new VectorBinder<Vector2>());
        Domain.AddBinder(new MPosBinder());
        Domain.AddSequenceAdaptor();
    }

    private protected void AddBindings()
    {
        Domain.AddBindings(typeof(Component).Assembly);
        Domain.AddBindings<BoundAttribute>(typeof(ScriptRoot).Assembly);
        ScrivelWatcher.Instance.Watch(Domain);
    }
}
