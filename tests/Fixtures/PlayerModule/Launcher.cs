/*
 * Puts up the loading dialog, then leaves a sequence waiting that loads the game scene.
 */
using System.Collections;

namespace Launcher;

/// <summary>Shows a half-filled bar until Enter is struck.</summary>
public sealed class Launcher
{
    public Launcher(LauncherRoot root)
    {
        EngineConsole.Info("launcher started");
        LoadingDlg.Instance.ShowProgressText(true);
        LoadingDlg.Instance.SetProgress(50, Localize.GetString("$loading"));
        root.StartSequence(EnterGame());
    }

    private static IEnumerator EnterGame()
    {
        // Matches a list of exactly one key, so Enter together with another key keeps it waiting.
        while (UserInput.Keys is not [EditKey.Enter])
            yield return null;
        Scene.Load("GameScene");
    }
}
