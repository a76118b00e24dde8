namespace Orvo.Engine;

/// <summary>Shows a clip on a raw image, on real time. Its events are raised in its frames, never inside a call.</summary>
public sealed class VideoPlayer : Component
{
    // After a longer stall, such as a paused application, the film goes on from where it was instead of skipping.
    private const float LongestStep = 1;

    private bool isPreparing;
    private bool isStarting;
    private double? soughtTime;

    /// <summary>The clip is ready, and its first picture is shown.</summary>
    public event VideoHandler? Prepared;

    /// <summary>Playing has begun, or has resumed after a pause.</summary>
    public event VideoHandler? Started;

    /// <summary>A new picture is shown.</summary>
    public event VideoFrameHandler? FrameReady;

    /// <summary>One or more pictures were skipped to keep time.</summary>
    public event VideoHandler? FrameDropped;

    /// <summary>The player gave up catching up after a stall.</summary>
    public event VideoTimeHandler? ClockResynced;

    /// <summary>The picture that <see cref="Seek"/> asked for is shown.</summary>
    public event VideoHandler? SeekEnded;

    /// <summary>The clip ran out: it begins again if it loops, and else the last picture stays.</summary>
    public event VideoHandler? EndReached;

    /// <summary>There is no clip that can be played.</summary>
    public event VideoErrorHandler? Failed;

    /// <summary>Setting it stops the player.</summary>
    public VideoClip? Clip
    {
        get;
        set
        {
            field = value;
            Stop();
        }
    }

    /// <summary>Where the pictures are shown; none stands for the raw image on the same object.</summary>
    public RawImage? Target { get; set; }

    public bool Loops { get; set; }

    public bool PlaysOnCreation { get; set; }

    /// <summary>True from the showing of the first picture until a stop.</summary>
    public bool IsPrepared { get; private set; }

    /// <summary>True from <see cref="Play"/> until a pause, a stop, a failure or the end.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public double Time { get; private set; }

    /// <summary>The index of the picture shown; −1 until prepared.</summary>
    public long Frame { get; private set; } = -1;

    private double Length => Clip!.Frames.Count / (double)Clip.FrameRate;

    /// <summary>Shows the first picture in the next frame, without playing.</summary>
    public void Prepare() => isPreparing = !IsPrepared;

    /// <summary>Plays from the present time, or from the start once the clip has run out.</summary>
    public void Play()
    {
        Prepare();
        isStarting |= !IsPlaying;
        IsPlaying = true;
    }

    /// <summary>Holds the present picture and time.</summary>
    public void Pause() => IsPlaying = false;

    /// <summary>Goes back to the start, unprepared.</summary>
    public void Stop()
    {
        IsPlaying = IsPrepared = isPreparing = false;
        (Time, Frame, soughtTime) = (0, -1, null);
    }

    /// <summary>Goes to a time, clamped to the clip, in the next frame.</summary>
    public void Seek(double seconds)
    {
        Prepare();
        soughtTime = seconds > 0 ? seconds : 0;
    }

    protected override void OnCreated()
    {
        if (PlaysOnCreation)
            Play();
    }

    // One step to a frame, so that no step goes on after a handler has stopped the player or changed its clip.
    protected override void OnFrame()
    {
        if (isPreparing)
            FinishPreparing();
        else if (soughtTime is { } time)
            FinishSeeking(time);
        else if (IsPlaying && isStarting)
            Start();
        else if (IsPlaying)
            Advance(GameClock.UnscaledFrameTime);
    }

    // A player started in the middle of a frame would otherwise show a blank, white image until its next.
    private protected override void OnLayout()
    {
        if (isPreparing && Clip is { Frames: [var first, ..] })
            Show(first);
    }

    private void Show(Texture picture) => (Target ?? Owner.Get<RawImage>())?.Texture = picture;

    private void FinishPreparing()
    {
        isPreparing = false;
        if (Clip is not { Frames.Count: > 0, FrameRate: > 0 })
        {
            Stop();
            Failed?.Invoke(this, Clip is null ? "There is no clip." : "The clip has no pictures, or no frame rate.");
            return;
        }

        IsPrepared = true;
        if (ShowAt(0))
            Prepared?.Invoke(this);
    }

    private void FinishSeeking(double time)
    {
        soughtTime = null;
        if (ShowAt(Math.Min(time, Length)))
            SeekEnded?.Invoke(this);
    }

    private void Start()
    {
        isStarting = false;
        if (ShowAt(Time < Length ? Time : 0))
            Started?.Invoke(this);
    }

    private void Advance(float step)
    {
        if (step > LongestStep)
        {
            ClockResynced?.Invoke(this, Time);
            return;
        }

        var (time, length, before) = (Time + step, Length, Frame);
        var hasRunOut = time >= length;
        IsPlaying = Loops || !hasRunOut;
        if (!ShowAt(Loops ? time % length : Math.Min(time, length)))
            return;

        if (hasRunOut)
            EndReached?.Invoke(this);
        else if (Frame > before + 1)
            FrameDropped?.Invoke(this);
    }

    /// <summary>False when a handler of the new picture has stopped the player.</summary>
    private bool ShowAt(double time)
    {
        Time = time;
        var frame = Math.Min((int)(time * Clip!.FrameRate), Clip.Frames.Count - 1);
        if (frame != Frame)
        {
            Frame = frame;
            Show(Clip.Frames[frame]);
            FrameReady?.Invoke(this, frame);
        }
        return IsPrepared;
    }
}
