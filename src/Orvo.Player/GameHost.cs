using Orvo.Core;
using Orvo.Scripting;

namespace Orvo.Player;

/// <summary>Runs a packaged game from start to end.</summary>
internal static class GameHost
{
    /// <summary>Gives the process's exit code.</summary>
    public static int Play(PlayerOptions options)
    {
        if (Directory.Exists(options.Package))
            return Terminal.Fail($"{options.Package}: This is a folder, and a packaged game is one zip file.");
        if (!File.Exists(options.Package))
            return Terminal.Fail($"{options.Package}: There is no such packaged game.");

        // Opening the window is slow and needs nothing from the game, so the game is opened and the link pass warmed up meanwhile.
        var plugins = new DesktopPlugins();
        var opening = Task.Run(() => Open(options, plugins));
        _ = Task.Run(ScriptDomain.WarmUp);
        using (var window = new GameWindow("Orvo"))
        {
            // A game that cannot even start ends here, before its window is shown.
            try
            {
                opening.GetAwaiter().GetResult();
                window.SetTitle(App.Settings.Title);
                EnterFirstScene();
            }
            catch (ContentException exception)
            {
                return Terminal.Fail(exception.Message);
            }
            window.Run();
        }
        return plugins.Restarter.IsAsked ? Restarter.StartAgain() : 0;
    }

    /// <summary>Makes the package the running game, with all that its first scene needs.</summary>
    public static void Open(PlayerOptions options, DesktopPlugins plugins)
    {
        Terminal.ShowConsole();
        App.Package = GamePackage.Open(options.Package);

        var settings = App.Settings;
        App.PersistentFolder = options.PersistentFolder is { } chosen
            ? WritableFolder.Ensure(chosen)
            : UsualFolderFor(settings.Title);
        App.DeviceIdentifier = ThisMachine.IdentifierFor(settings.Title);
        ComponentTypes.Allow(typeof(ScriptRoot).Assembly);
        PlatformServices.Plugins = plugins;
        SecuritySettings.Current = new()
        {
            VerificationKey = settings.VerificationKey,
            ModuleSeed = settings.ModuleSeed,
            DesKey = settings.DesKey,
            DesIV = settings.DesIV,
        };
        WarmUpLoadingDialog();
    }

    // The user chose no folder, and may not know that one can be chosen.
    private static string UsualFolderFor(string title)
    {
        try
        {
            return WritableFolder.Ensure(ThisMachine.PersistentFolderFor(title));
        }
        catch (ContentException refusal)
        {
            var way = $"Name a folder that can be written with {PlayerOptions.PersistentOption}.";
            throw new ContentException(refusal.Place, $"{refusal.Reason} {way}", refusal);
        }
    }

    // A frame that nobody sees reads the dialog's pictures and the font, and compiles the code that draws them.
    // It runs no module, and the main thread keeps off the scene until it is over.
    private static void WarmUpLoadingDialog()
    {
        try
        {
            Localize.LoadLocalizeCfgs();
            var dialog = LoadingDlg.Instance;
            dialog.Show(SceneObject.WithRectangle().Add<Canvas>().Transform, "");
            dialog.ShowProgressText(true);
            dialog.SetProgress(50, "50%");
            FrameLoop.Step();
        }
        catch (Exception)
        {
            // The launcher's root will meet the same error, and it is reported then.
        }
        FrameLoop.Reset(TimeProvider.System);
    }

    private static void EnterFirstScene()
    {
        Component.MomentFailed += (component, moment, exception) =>
        {
            if (component is ScriptRoot && moment is Moment.Created or Moment.Started)
                Notices.ShowStartUpError(exception);
        };

        Scene.LoadNow(App.Settings.FirstScene);
    }
}
