using Orvo.Engine;

/// <summary>A tween: animates one property of one scene object, as its arguments say. Main thread only.</summary>
public sealed partial class Movrel
{
    /// <summary>The animated object; null once the driver has dropped the tween.</summary>
    public SceneObject? targetObject;

    /// <summary>The tween's key in <see cref="tweensMap"/>.</summary>
    public int id;

    /// <summary>The kind, such as "move", "scale" or "value".</summary>
    public string? type;

    /// <summary>The form of the kind, such as "to" or "by".</summary>
    public string? method;

    /// <summary>The name by which <see cref="StopByName(string)"/> finds the tween.</summary>
    public string? _name;

    /// <summary>The seconds that one cycle takes.</summary>
    public float time;

    /// <summary>The scaled seconds before each cycle; after a pause within a wait, what is left of that wait.</summary>
    public float delay;

    public EaseType easeType;

    public LoopType loopType;

    /// <summary>The material colour that the arguments name.</summary>
    public NamedValueColor namedcolorvalue;

    /// <summary>Within a cycle, paused or not.</summary>
    public bool isRunning;

    public bool isPaused;

    /// <summary>How far the current cycle has come: from 0 to 1, or back on a ping-pong's return.</summary>
    public float percentage;

    /// <summary>The arguments; settings are read from them once, before the first cycle.</summary>
    public MovrelDictionary tweenArguments = NoArguments;

    internal MovrelChain.Link link;

    private static readonly MovrelDictionary NoArguments = new();

    private bool mEnabled = true;
    private bool isDisposed;
    private bool isLocal;
    private Space space;
    private EasingFunction? ease;
    private ApplyTween? apply;

    /// <summary>A curve from <paramref name="start"/> at value 0 to <paramref name="end"/> at value 1.</summary>
    public delegate float EasingFunction(float start, float end, float value);

    /// <summary>Shows the current <see cref="percentage"/> on the target.</summary>
    public delegate void ApplyTween();

    /// <summary>Whether the driver steps the tween. Switching it on resumes a paused one.</summary>
    public bool enabled
    {
        get => mEnabled;
        set
        {
            mEnabled = value;
            if (value)
                Reenable();
        }
    }

    private bool IsGone => isDisposed || targetObject is not { IsAlive: true };

    /// <summary>Ends the tween where it is, without its completion callback.</summary>
    public void Dispose()
    {
        Unregister();
        MovrelRoot.RemoveMovrel(targetObject, this);
    }

    /// <summary>As <see cref="Dispose"/>, but the driver lets go only when its current or next pass ends.</summary>
    public void DisposeInUpdate()
    {
        Unregister();
        MovrelRoot.RemoveMovrelInLock(targetObject, this);
    }

    private void Unregister()
    {
        isDisposed = true;
        isRunning = false;
        HasLateStep = false;
        Registry.Remove(id);
    }
}
