using System.Collections;
using Sample;

namespace Launcher;

/// <summary>The launcher module's entry: downloads the bundles that have changed, then enters the game.</summary>
public sealed class Launcher
{
    private const int TimeoutSeconds = 20;

    private readonly string patchUrl;

    public Launcher(LauncherRoot root)
    {
        LogMgr.Instance.GSetting.BindDevice(0, new QuarnLoggerDevice(newLine: false));
        LoadingDlg.Instance.ShowProgressText(true);

        var server = ServerAddress.Read();
        patchUrl = $"http://{server.Host}:{server.PatchPort}";
        root.StartSequence(Run());
    }

    private IEnumerator Run()
    {
        yield return Update();

        // A set that is marked complete but lies in part in the patch folder would run the old game on new bundles.
        if (HeldPatch.IsPending)
            yield break;

        // The texts may be among what was downloaded.
        Localize.IsLoadResource = false;
        Scene.Load("GameScene");
    }

    private IEnumerator Update()
    {
        // Online or not, a patch that a stop cut short is settled before the game can see the patch folder in part.
        if (HeldPatch.Settle() is { } stuck)
        {
            Halt(stuck);
            yield break;
        }
        Show(0, "$launcher.checking");
        var request = new HttpGetBytes($"{patchUrl}/manifest", TimeoutSeconds);
        while (!request.IsDone)
            yield return null;

        if (request.Bytes is null)
        {
            yield return GiveUp("$launcher.offline", "The server cannot be reached");
            yield break;
        }
        if (Manifest.Parse(request.Bytes) is not { } manifest)
        {
            yield return GiveUp("$launcher.failed", "The manifest is not sound");
            yield break;
        }

        // The modules come first, so that a patch whose module is refused is not fetched any further.
        var changed = manifest.FindChanged().OrderBy(bundle => !HeldPatch.IsModule(bundle.Name)).ToList();
        var patch = new HeldPatch();
        foreach (var (index, (name, md5)) in changed.Index())
        {
            // Nothing lands before the whole set is here and checked, so a failure or a stop leaves the game as it was.
            LogMgr.Instance.Info($"Downloading {name}");
            if (patch.Hold(name, out var file) is { } unheld)
            {
                yield return GiveUp("$launcher.failed", $"The patch cannot be held, as {unheld}");
                yield break;
            }
            var download = new HttpGetFile($"{patchUrl}/bundles/{name}", file, md5, TimeoutSeconds);
            while (!download.IsDone)
            {
                Show(100 * (index + download.Progress) / changed.Count, "$launcher.downloading");
                yield return null;
            }

            if (download.Error is not null)
            {
                patch.Drop();
                yield return GiveUp("$launcher.failed", $"The download of {name} failed");
                yield break;
            }
            if (HeldPatch.IsModule(name) && patch.WhyRefused(name) is { } reason)
            {
                patch.Drop();
                yield return GiveUp("$launcher.failed", $"The patch is refused, as its {name} {reason}");
                yield break;
            }
        }

        if (patch.Keep() is { } obstacle)
        {
            if (HeldPatch.IsPending)
                Halt(obstacle);
            else
                yield return GiveUp("$launcher.failed", $"The patch cannot land, as {obstacle}");
            yield break;
        }
        LogMgr.Instance.Info($"Up to date; bundles downloaded: {changed.Count}");
        Show(100, "$launcher.ready");
    }

    /// <summary>Says what went wrong, and returns the time that it takes to read.</summary>
    private static Wait GiveUp(string key, string reason)
    {
        LogMgr.Instance.Warning($"{reason}: starting the game as it is");
        Show(0, key);
        return Wait.Seconds(2.5f);
    }

    /// <summary>Says what keeps the rest of a patch that is partly in place from moving in, as the game waits for it.</summary>
    private static void Halt(string obstacle)
    {
        LogMgr.Instance.Warning(
            $"The patch is only partly in place, as {obstacle}: the game waits for a start that can move in the rest");
        Show(0, "$launcher.halted");
    }

    private static void Show(float percent, string key) =>
        LoadingDlg.Instance.SetProgress(percent, string.Format(Localize.GetString(key), (int)percent));
}
