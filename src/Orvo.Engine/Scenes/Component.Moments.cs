namespace Orvo.Engine;

public abstract partial class Component
{
    /// <summary>Raised after an exception from a moment was written to the console. The frame goes on.</summary>
    public static event Action<Component, Moment, Exception>? MomentFailed;

    internal bool HasStarted { get; set; }

    internal bool IsEnlisted { get; set; }

    /// <summary>Once, inside the call that adds or instantiates the component, after its editor fields are set.</summary>
    protected virtual void OnCreated() { }

    /// <summary>
    /// Inside <see cref="SceneObject.Add{T}(T)"/>, before anything is attached. Unlike a moment, an exception from it reaches
    /// the caller of <c>Add</c>, and the object is left without the component.
    /// </summary>
    protected virtual void CheckAddition(SceneObject owner) { }

    /// <summary>Whenever the component begins to run.</summary>
    protected virtual void OnEnabled() { }

    /// <summary>Once, before the component's first frame.</summary>
    protected virtual void OnStarted() { }

    /// <summary>Each frame, in the order in which the components were enabled.</summary>
    protected virtual void OnFrame() { }

    /// <summary>Each frame, after every <see cref="OnFrame"/> and the timed sequences.</summary>
    protected virtual void OnLateFrame() { }

    /// <summary>Each frame, after the scene is drawn: the time to write on the debug overlay.</summary>
    protected virtual void OnOverlay() { }

    /// <summary>Whenever the component stops running, destruction included.</summary>
    protected virtual void OnDisabled() { }

    /// <summary>Once, while the owner and its other components can still be reached.</summary>
    protected virtual void OnDestroyed() { }

    /// <summary>As soon as the size of the owner's rectangle changes, running or not.</summary>
    protected virtual void OnResized() { }

    /// <summary>When the application is paused or resumed.</summary>
    protected virtual void OnPaused(bool paused) { }

    /// <summary>When the application is about to end.</summary>
    protected virtual void OnQuit() { }

    /// <summary>Each frame, before meshes are filled; also before the start, so that nothing shows unfitted.</summary>
    private protected virtual void OnLayout() { }

    internal void Raise(Moment moment)
    {
        if (!IsCreated || !IsAlive)
            return;

        try
        {
            switch (moment)
            {
                case Moment.Created: OnCreated(); break;
                case Moment.Enabled: OnEnabled(); break;
                case Moment.Started: OnStarted(); break;
                case Moment.Frame: OnFrame(); break;
                case Moment.LateFrame: OnLateFrame(); break;
                case Moment.Layout: OnLayout(); break;
                case Moment.Overlay: OnOverlay(); break;
                case Moment.Disabled: OnDisabled(); break;
                case Moment.Destroyed: OnDestroyed(); break;
                case Moment.Resized: OnResized(); break;
                case Moment.Paused or Moment.Resumed: OnPaused(moment == Moment.Paused); break;
                case Moment.Quit: OnQuit(); break;
            }
        }
        catch (Exception exception)
        {
            // A content fault names its file and reason, and where the code was when it met it tells nobody more.
            EngineConsole.Error($"{this} failed ({moment}): {(exception is ContentException ? exception.Message : exception)}");
            MomentFailed?.Invoke(this, moment, exception);
        }
    }
}
