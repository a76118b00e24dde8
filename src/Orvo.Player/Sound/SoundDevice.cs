using System.Runtime.InteropServices;
using Raylib_cs;

namespace Orvo.Player;

/// <summary>The speakers. They are opened by the first sound, so that start-up does not wait for them.</summary>
internal sealed unsafe class SoundDevice : ISoundOutput, IDisposable
{
    private readonly HashSet<Voice> voices = [];
    private bool isOpened;

    public IVoice Play(SoundClip clip, float volume)
    {
        if (!isOpened)
            Open();

        return new Voice(clip, volume, voices);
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
}
