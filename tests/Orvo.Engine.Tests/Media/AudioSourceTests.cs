/*
 * Checks that an audio source passes its settings to the voice that plays its clip, and disposes
 * that voice when it stops. The test class is itself the sound output: its constructor registers
 * it, and its voices merely record what they are told.
 */
namespace Orvo.Engine.Tests;

public class AudioSourceTests : EngineTest, ISoundOutput
{
    private readonly List<Voice> voices = [];

    public AudioSourceTests() => App.SoundOutput = this;

    public override void Dispose()
    {
        // The output is set on the application, beyond this instance, so it has to be taken back
        // here.
        App.SoundOutput = null;
        base.Dispose();
    }

    [Fact]
    public void Its_voice_follows_its_settings_and_is_given_back()
    {
        var beep = new SoundClip("beep", [0], 1, 8000);
        var source = new SceneObject().Add(new AudioSource { Clip = beep, Loops = true, PlaysWhenEnabled = true });
        Assert.True(voices[0].Loops);

        (source.Volume, source.Loops) = (0.25f, false);
        // Acts as if the clip had run out; the source notices in the next step and disposes its
        // voice.
        voices[0].IsPlaying = false;
        Step();
        Assert.Equal((false, true), (source.IsPlaying, voices[0].IsDisposed));

        source.Play();
        source.Owner.DestroyNow();
        // The first voice got these settings while it was playing, the second from the start.
        Assert.Equal(2, voices.Count(voice => voice is { IsDisposed: true, Volume: 0.25f, Loops: false }));
    }

    IVoice ISoundOutput.Play(SoundClip clip, float volume)
    {
        voices.Add(new() { Volume = volume });
        return voices[^1];
    }

    private sealed class Voice : IVoice
    {
        public bool IsPlaying { get; set; } = true;

        public bool IsDisposed { get; private set; }

        public float Volume { get; set; }

        public bool Loops { get; private set; }

        public void SetLoops(bool loops) => Loops = loops;

        public void SetVolume(float volume) => Volume = volume;

        public void Dispose() => IsDisposed = true;
    }
}
