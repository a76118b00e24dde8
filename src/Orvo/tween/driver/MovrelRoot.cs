using System.Collections;
using Orvo.Engine;

/// <summary>The one component that drives every tween. Put it on an object without a parent; it outlives scene loads.</summary>
public sealed partial class MovrelRoot : Component
{
    private static MovrelRoot? mInstance;

    /// <summary>What a pass does with each tween.</summary>
    public delegate void UpdateCB(Movrel tween);

    private static MovrelRoot Instance =>
        mInstance ?? throw new InvalidOperationException("Tweens need a driver: add a MovrelRoot to an object in the scene.");

    /// <summary>Runs a sequence on the driver, where it outlives the objects that it animates.</summary>
    public static TimedSequence StartTimedSequence(IEnumerator sequence) => Instance.StartSequence(sequence);

    public static void StopTimedSequence(TimedSequence? sequence) => sequence?.Stop();

    // Checked before the component is added, so that the caller of Add gets the error rather than an idle driver.
    protected override void CheckAddition(SceneObject owner) => RefuseSecond();

    // A scene or template that brings a second driver cannot tell its caller; the error goes to the console.
    protected override void OnCreated()
    {
        RefuseSecond();
        Register();
    }

    protected override void OnStarted()
    {
        if (mInstance is null)
            Register();
    }

    protected override void OnFrame()
    {
        if (mInstance != this)
            return;

        Reclaim();
        Pass(isLate: false, cb: null);
    }

    protected override void OnLateFrame()
    {
        if (mInstance != this)
            return;

        if (Movrel.LateStepCount > 0)
            Pass(isLate: true, cb: null);
        else
            Unlock();
    }

    protected override void OnDestroyed()
    {
        if (mInstance != this)
            return;

        // The delays end with this component, so no tween could be trusted to go on under another.
        foreach (var chain in Chains)
            DisposeAll(chain);

        if (!isLocked)
            DropSpentChains(isWalked: passes > 0);
        mInstance = null;
    }

    private static void RefuseSecond()
    {
        if (mInstance is not null)
            throw new InvalidOperationException("there can be only on MovrelRoot instance");
    }

    private void Register()
    {
        mInstance = this;
        Owner.IsKeptAcrossLoads = true;
    }
}
