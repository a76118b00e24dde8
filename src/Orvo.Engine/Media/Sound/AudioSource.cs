namespace Orvo.Engine;

/// <summary>Plays one sound at a time on the host's output, for as long as it runs.</summary>
public sealed class AudioSource : Component
{
    private IVoice? voice;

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

    public bool Loops { get; set; }

    /// <summary>Whether it plays by itself whenever it begins to run.</summary>
    public bool PlaysWhenEnabled { get; set; }

    public bool IsPlaying => voice is not null && (Loops || voice.IsPlaying);

    /// <summary>Plays <see cref="Clip"/> from its start. A source that is not running stays silent.</summary>
    public void Play()
    {
        Stop();
        if (IsRunning && Clip is not null)
            voice = App.SoundOutput?.Play(Clip, Volume);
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
        if (voice is not { IsPlaying: false })
            return;

        if (Loops)
            Play();
        else
            Stop();
    }

    protected override void OnDisabled() => Stop();
}
