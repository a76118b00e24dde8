using System.Collections;

namespace Orvo.Engine;

/// <summary>A piece of behaviour on a <see cref="SceneObject"/>. Main thread only.</summary>
public abstract partial class Component
{
    private SceneObject? owner;
    private bool isDying;

    /// <summary>The object that carries this component; it stays readable after either is destroyed.</summary>
    public SceneObject Owner
    {
        get => owner ?? throw new InvalidOperationException($"This {GetType().Name} has not been added to a scene object.");
        internal set => owner = owner is null
            ? value
            : throw new InvalidOperationException($"This {GetType().Name} already belongs to '{owner.Name}'.");
    }

    /// <summary>The owner's transform.</summary>
    public Transform Transform => Owner.Transform;

    /// <summary>False once the component or its owner has been destroyed.</summary>
    public bool IsAlive { get; private set; } = true;

    /// <summary>The component's own switch.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            RefreshRunning();
        }
    } = true;

    /// <summary>True between <see cref="OnEnabled"/> and <see cref="OnDisabled"/>: enabled, on an active object.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>False, and no error, for a component that has not been added yet.</summary>
    internal bool IsOwnerActive => owner is { IsActiveInScene: true };

    /// <summary>False until <see cref="OnCreated"/>, so while editor fields are being set.</summary>
    protected bool IsCreated { get; private set; }

    /// <summary>Runs an iterator up to its first yield now, and the rest in later frames while the owner is active.</summary>
    public TimedSequence StartSequence(IEnumerator steps) => TimedSequence.Start(this, steps);

    /// <summary>Destroys the component at the end of the frame.</summary>
    public void Destroy()
    {
        RefuseLoneTransform();
        Schedule.DestroyLater(this);
    }

    /// <summary>Destroys the component before returning.</summary>
    public void DestroyNow()
    {
        RefuseLoneTransform();
        End();
        Owner.Detach(this);
    }

    public override string ToString() => $"{GetType().Name} on '{owner?.Name}'";

    internal void CheckAdditionTo(SceneObject owner) => CheckAddition(owner);

    /// <summary>Brings an attached component to life, once its editor fields are set.</summary>
    internal void Create()
    {
        if (IsCreated || isDying)
            return;

        IsCreated = true;
        Raise(Moment.Created);
        RefreshRunning();
    }

    internal void RefreshRunning()
    {
        var shouldRun = IsCreated && !isDying && Enabled && Owner.IsActiveInScene;
        if (shouldRun == IsRunning)
            return;

        IsRunning = shouldRun;
        if (this is Camera or IDrawable)
            Compositor.Invalidate();
        if (shouldRun)
            Schedule.Enlist(this);
        Raise(shouldRun ? Moment.Enabled : Moment.Disabled);
    }

    internal void End()
    {
        if (isDying)
            return;

        isDying = true;
        RefreshRunning();
        Raise(Moment.Destroyed);
        IsAlive = false;
    }

    private void RefuseLoneTransform()
    {
        if (this == Transform)
            throw new InvalidOperationException($"A transform lives as long as its object: destroy '{Owner.Name}' instead.");
    }
}
