using Orvo.Engine;

public sealed partial class Movrel
{
    private static readonly Dictionary<int, MovrelDictionary> Registry = [];
    private static int sid = 1;

    /// <summary>The arguments of every launched tween that has not ended, by id.</summary>
    public static IReadOnlyDictionary<int, MovrelDictionary> tweensMap { get; } = new ArgumentsById();

    /// <summary>The ids in <see cref="tweensMap"/>, newest first. Ids only grow, so no list has to keep the order.</summary>
    public static IEnumerable<int> tweens => Registry.Keys.OrderDescending();

    public static int GenerateID() => sid++;

    /// <summary>Gives the arguments a fresh "id" and, unless they have one, a "target".</summary>
    public static void PreLaunch(SceneObject? target, MovrelDictionary args) => PreLaunch(target, args, GenerateID());

    private static void PreLaunch(SceneObject? target, MovrelDictionary args, object id)
    {
        args["id"] = id;
        args.TryAdd("target", target);
    }

    /// <summary>Hands a new tween to the driver; null without a target. The arguments are cleaned and name a kind.</summary>
    public static Movrel? Launch(SceneObject? target, MovrelDictionary args) => Begin(target, args, isHeld: true);

    /// <summary>As <see cref="Launch"/>; a builder keeps the tween to itself, so that it may be reused once it ends.</summary>
    private static Movrel? Begin(SceneObject? target, MovrelDictionary args, bool isHeld = false)
    {
        PreLaunch(target, args, args.BoxedId(GenerateID()));
        var id = args.Read<int>("id");
        Registry.Add(id, args);

        Movrel? tween = null;
        try
        {
            return tween = MovrelRoot.AddMovrelAndActivate(target, args, isHeld);
        }
        finally
        {
            if (tween is null)
                Registry.Remove(id);
        }
    }

    /// <summary>Reads the newest arguments registered for the target, and starts now or after their delay.</summary>
    public void Activate()
    {
        RetrieveArgs();
        StartAfterDelay();
    }

    /// <summary>Starts a tween that its owner steps by hand. It starts at once, whatever its delay.</summary>
    public void PreStart(MovrelDictionary args)
    {
        RetrieveArgs(args);
        TweenStart();
    }

    /// <summary>Begins a cycle. The first one settles conflicts and fixes the start and end values.</summary>
    public void TweenStart()
    {
        if (IsGone)
            return;

        isWaiting = false;
        try
        {
            CallBack("onstart");
            if (!loop && !IsGone)
            {
                ConflictCheck();
                GenerateTargets();
            }
        }
        catch
        {
            Dispose();
            throw;
        }

        isRunning = !IsGone;
        HasLateStep = isRunning && LooksWhileMoving;
        RestartRealTime();
    }

    internal void Activate(MovrelDictionary args)
    {
        RetrieveArgs(args);
        StartAfterDelay();
    }
}
