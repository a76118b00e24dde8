using Raylib_cs;

namespace Orvo.Player;

/// <summary>One playing of a converted clip. Of a clip that could not be converted, it is over at once.</summary>
internal sealed class Voice : IVoice
{
    private readonly SoundClip clip;
    private readonly HashSet<Voice> live;

    // The library ignores calls on an empty sound.
    private Sound sound;

    /// <summary>Starts playing, and stays in <paramref name="live"/> until disposed of.</summary>
    public Voice(SoundClip clip, Sound source, float volume, HashSet<Voice> live)
    {
        this.clip = clip;
        this.live = live;
        if (!Raylib.IsSoundValid(source))
            return;

        live.Add(this);
        sound = Raylib.LoadSoundAlias(source);
        SetVolume(volume);
        Raylib.PlaySound(sound);
    }

    public bool IsPlaying => live.Contains(this) && Raylib.IsSoundPlaying(sound);

    public void SetVolume(float volume) => Raylib.SetSoundVolume(sound, volume);

    public void SetPaused(bool paused)
    {
        if (paused)
            Raylib.PauseSound(sound);
        else
            Raylib.ResumeSound(sound);
    }

    public void Dispose()
    {
        if (live.Remove(this))
            Raylib.UnloadSoundAlias(sound);
        sound = default;

        // The samples that were playing are freed once nothing holds the clip.
        GC.KeepAlive(clip);
    }
}
