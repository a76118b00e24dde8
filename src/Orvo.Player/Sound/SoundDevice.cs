using System.Runtime.InteropServices;
using Raylib_cs;

namespace Orvo.Player;

/// <summary>The speakers. They are opened by the first sound, so that start-up does not wait for them.</summary>
internal sealed unsafe class SoundDevice : ISoundOutput, IDisposable
{
    private readonly List<(WeakReference<SoundClip> Clip, Sound Sound)> converted = [];
    private readonly HashSet<Voice> voices = [];
    private bool isOpened;

    public IVoice Play(SoundClip clip, float volume)
    {
        if (!isOpened)
            Open();

        var canBeHeard = Raylib.IsAudioDeviceReady() && clip.Samples.Length >= clip.Channels;
        return new Voice(clip, canBeHeard ? Convert(clip) : default, volume, voices);
    }

    public void SetPaused(bool paused)
    {
        foreach (var voice in voices)
            voice.SetPaused(paused);
    }

    public void Dispose()
    {
        foreach (var voice in voices.ToList())
            voice.Dispose();
        converted.ForEach(entry => Raylib.UnloadSound(entry.Sound));
        if (Raylib.IsAudioDeviceReady())
            Raylib.CloseAudioDevice();
    }

    [UnmanagedCallersOnly]
    private static void Ignore()
    {
    }

    private void Open()
    {
        // On a machine without speakers, Linux's sound library would print a page of complaints before playing silently.
        if (NativeLibrary.TryLoad("libasound.so.2", out var alsa))
        {
            var setErrorHandler = (delegate* unmanaged<delegate* unmanaged<void>, int>)NativeLibrary.GetExport(
                alsa, "snd_lib_error_set_handler");
            setErrorHandler(&Ignore);
        }
        Raylib.InitAudioDevice();
        isOpened = true;
    }

    // A clip is converted to the device's format once, and that copy is kept for as long as the game keeps the clip.
    private Sound Convert(SoundClip clip)
    {
        for (var i = converted.Count - 1; i >= 0; i--)
        {
            if (!converted[i].Clip.TryGetTarget(out var known))
            {
                Raylib.UnloadSound(converted[i].Sound);
                converted.RemoveAt(i);
            }
            else if (known == clip)
            {
                return converted[i].Sound;
            }
        }

        fixed (short* samples = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)(clip.Samples.Length / clip.Channels),
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = (uint)clip.Channels,
                Data = samples,
            };
            converted.Add((new(clip), Raylib.LoadSoundFromWave(wave)));
        }
        return converted[^1].Sound;
    }
}
