namespace Orvo.Engine;

/// <summary>Plays one sound at a time on the host's output, for as long as it runs.</summary>
public sealed class AudioSource : Component
{
    private IVoice? voice;

    /// <summary>A change is heard at the next <see cref="Play"/>.</summary>
    public SoundClip? Clip { get; set; }

    /// <summary>Clamped from 0 to 1; a change is heard at once.</summary>
    public float Volume
    {
        get;
        set
        {
            field = value > 0 ? Math.Min(value, 1) : 0;
            voice?.SetVolume(field);
        }
    } = 1;

    /// <summary>Turned off during a sound, it lets the present pass run out.</summary>
    public bool Loops
    {
        get;
        set
        {
            field = value;
            voice?.SetLoops(value);
        }
    }

    /// <summary>Whether it plays by itself whenever it begins to run.</summary>
    public bool PlaysWhenEnabled { get; set; }

    /// <summary>True from <see cref="Play"/> until the sound is stopped or runs out.</summary>
    public bool IsPlaying => voice is not null && (Loops || voice.IsPlaying);

    /// <summary>Plays <see cref="Clip"/> from its start. A source that is not running stays silent.</summary>
    public void Play()
    {
        Stop();
        if (!IsRunning || Clip is null)
            return;

        voice = App.SoundOutput?.Play(Clip, Volume);
        voice?.SetLoops(Loops);
    }

    public void Stop()
    {
        voice?.Dispose();
        voice = null;
    }

    protected override void OnEnabled()
    {
        if (PlaysWhenEnabled)
            Play();
    }

    protected override void OnFrame()
    {
        if (!IsPlaying)
            Stop();
    }

    protected override void OnDisabled() => Stop();
}
