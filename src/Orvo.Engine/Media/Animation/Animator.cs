namespace Orvo.Engine;

/// <summary>Plays the clip of one state at a time, on scaled time, beginning with the first state.</summary>
public sealed class Animator : Component
{
    private readonly HashSet<string?> triggers = [];

    /// <summary>Of several whose triggers are set, the earliest is started first.</summary>
    public List<AnimatorState> States { get; set => field = value ?? []; } = [];

    /// <summary>The state being played; none before the first frame.</summary>
    public AnimatorState? State { get; private set; }

    /// <summary>How many passes of its clip the state has lasted. It goes on rising past 1.</summary>
    public float NormalizedTime { get; private set; }

    /// <summary>Starts the state that has this trigger in the next frame, which uses the trigger up.</summary>
    public void SetTrigger(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        triggers.Add(name);
    }

    /// <summary>Takes back a trigger that has not been used yet.</summary>
    public void ResetTrigger(string name) => triggers.Remove(name);

    protected override void OnFrame()
    {
        NormalizedTime += GameClock.FrameTime / (State?.Clip?.Duration ?? 1);
        State?.Clip?.Show(Transform, NormalizedTime);
        if (NextState() is not { } next)
            return;

        (State, NormalizedTime) = (next, 0);
        next.Clip?.Show(Transform, 0);
    }

    // An object made in the middle of a frame is drawn before its own first one, and must not flash up unposed.
    private protected override void OnLayout()
    {
        if (State is null)
            States.FirstOrDefault()?.Clip?.Show(Transform, 0);
    }

    private AnimatorState? NextState()
    {
        foreach (var state in States)
        {
            if (triggers.Remove(state.Trigger))
                return state;
        }

        if (State is null)
            return States.FirstOrDefault();

        return NormalizedTime >= 1 && State.Next is not null ? Named(State.Next) : null;
    }

    private AnimatorState Named(string name) =>
        States.Find(state => state.Name == name) ?? throw new InvalidOperationException($"The animator has no state '{name}'.");
}
