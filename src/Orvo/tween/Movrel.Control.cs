using Orvo.Engine;

public sealed partial class Movrel
{
    /// <summary>Ends every tween of the object where it is, without completion callbacks.</summary>
    public static void Stop(SceneObject? target) => StopWhere(target, _ => true);

    /// <summary>Stops the tweens whose type and method, joined, begin with the text in any case: "move", "moveto".</summary>
    public static void Stop(SceneObject? target, string type) =>
        StopWhere(target, tween => (tween.type + tween.method).StartsWith(type, StringComparison.OrdinalIgnoreCase));

    /// <summary>Stops the tweens of that "name" on every object.</summary>
    public static void StopByName(string name)
    {
        foreach (var target in Registry.Values.Select(args => args["target"]).OfType<SceneObject>().ToHashSet())
            StopByName(target, name);
    }

    /// <summary>Stops the object's tweens of that "name".</summary>
    public static void StopByName(SceneObject? target, string name) => StopWhere(target, tween => tween._name == name);

    /// <summary>Holds every tween of the object where it is, within a cycle or within a delay.</summary>
    public static void Pause(SceneObject? target)
    {
        foreach (var tween in MovrelRoot.MovrelsOf(target))
            tween.Hold();
    }

    /// <summary>Lets every paused tween of the object go on from where it was.</summary>
    public static void Resume(SceneObject? target)
    {
        foreach (var tween in MovrelRoot.MovrelsOf(target))
            tween.enabled = true;
    }

    /// <summary>Ends a pause, and takes up a delay that the pause interrupted.</summary>
    public void Reenable()
    {
        if (!isPaused)
            return;

        isPaused = false;
        RestartRealTime();
        if (isWaiting)
        {
            wasPaused = true;
            ResumeDelay();
        }
    }

    private static void StopWhere(SceneObject? target, Func<Movrel, bool> chosen)
    {
        foreach (var tween in MovrelRoot.MovrelsOf(target))
        {
            if (chosen(tween))
                tween.Dispose();
        }
    }

    private void Hold()
    {
        if (isWaiting && !isPaused)
        {
            delay -= GameClock.Time - delayStarted;
            wasPaused = false;
            StopTimedSequence(startSequence);
        }

        isPaused = true;
        mEnabled = false;
    }
}
