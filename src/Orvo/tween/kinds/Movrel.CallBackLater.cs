/*
 * Launches a tween of type "callback", for which GenerateTargets picks Idle, so that its steps
 * change nothing on the object.
 */
using Orvo.Engine;

public sealed partial class Movrel
{
    /// <summary>Launches nothing visible: a tween that only calls "oncomplete" after "time".</summary>
    public static void CallBackLater(SceneObject? target, MovrelDictionary args)
    {
        args = CleanForLaunch(args);
        if (!args.Contains("oncomplete"))
        {
            EngineConsole.Error("Movrel Error: CallBackLater() requires 'onComplete'");
            return;
        }

        args.TryAdd("oncompletetarget", target);
        args["type"] = "callback";
        Begin(target, args);
    }

    /// <summary>
    /// A real delegate rather than null, since HasApply would be false without one.
    /// </summary>
    private static void Idle()
    {
    }
}
