// What takes a step off its usual course, kept together so that the usual step needs one test for all of them.
public sealed partial class Movrel
{
    private Detours detours;

    /// <summary>A ping-pong on its way back.</summary>
    private bool reverse
    {
        get => (detours & Detours.Reverse) != 0;
        set => Mark(Detours.Reverse, value);
    }

    private bool useRealTime
    {
        get => (detours & Detours.RealTime) != 0;
        set => Mark(Detours.RealTime, value);
    }

    private bool hasUpdateCallback
    {
        get => (detours & Detours.UpdateCallback) != 0;
        set => Mark(Detours.UpdateCallback, value);
    }

    /// <summary>The arguments told of a change since the last step.</summary>
    private bool argumentsChanged
    {
        get => (detours & Detours.ArgumentsChanged) != 0;
        set => Mark(Detours.ArgumentsChanged, value);
    }

    /// <summary>The arguments cannot tell of changes, so each step looks.</summary>
    private bool looksForChanges
    {
        get => (detours & Detours.LooksForChanges) != 0;
        set => Mark(Detours.LooksForChanges, value);
    }

    private void Mark(Detours detour, bool isOn) => detours = isOn ? detours | detour : detours & ~detour;
}
