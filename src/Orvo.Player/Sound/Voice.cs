using System.Runtime.InteropServices;
using Raylib_cs;

namespace Orvo.Player;

/// <summary>One playing of a clip. The mixer's thread pulls the samples, so a loop has no gap however slow the frames.</summary>
internal sealed unsafe class Voice : IVoice
{
    private readonly SampleCursor cursor;
    private readonly HashSet<Voice> live;

    // The mixer knows only the delegate's address, which is good for as long as this field holds it.
    private readonly Pull pull;

    // The library ignores calls on an empty stream.
    private AudioStream stream;

    /// <summary>Starts playing, and stays in <paramref name="live"/> until disposed of; unheard, it is over at once.</summary>
    public Voice(SoundClip clip, float volume, HashSet<Voice> live)
    {
        this.live = live;
        cursor = new(clip);
        pull = (buffer, frames) => cursor.Fill(new(buffer, (int)frames * clip.Channels));
        if (!Raylib.IsAudioDeviceReady() || clip is not { Channels: 1 or 2, SampleRate: > 0 })
            return;

        live.Add(this);
        stream = Raylib.LoadAudioStream((uint)clip.SampleRate, sampleSize: 16, (uint)clip.Channels);
        Raylib.SetAudioStreamCallback(
            stream, (delegate* unmanaged[Cdecl]<void*, uint, void>)Marshal.GetFunctionPointerForDelegate(pull));
        SetVolume(volume);
        Raylib.PlayAudioStream(stream);
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void Pull(void* buffer, uint frames);

    public bool IsPlaying => live.Contains(this) && !cursor.HasRunOut;

    public void SetVolume(float volume) => Raylib.SetAudioStreamVolume(stream, volume);

    public void SetLoops(bool loops) => cursor.Loops = loops;

    public void SetPaused(bool paused)
    {
        if (paused)
            Raylib.PauseAudioStream(stream);
        else
            Raylib.ResumeAudioStream(stream);
    }

    public void Dispose()
    {
        // Unloading waits for a pull that is under way.
        if (live.Contains(this))
            Raylib.UnloadAudioStream(stream);

        stream = default;
        live.Remove(this);
    }
}
