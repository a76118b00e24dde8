namespace Orvo.Engine.Tests;

public class AudioSourceTests : EngineTest, ISoundOutput
{
    private readonly List<Voice> voices = [];

    public AudioSourceTests() => App.SoundOutput = this;

    public override void Dispose()
    {
        App.SoundOutput = null;
        base.Dispose();
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void Follows_its_volume_and_gives_every_voice_back(bool loops, int playings)
    {
        var beep = new SoundClip("beep", [0], 1, 8000);
        var source = new SceneObject().Add(new AudioSource { Clip = beep, Loops = loops, PlaysWhenEnabled = true });
        source.Volume = 0.25f;
        voices[0].IsPlaying = false;
        Step(frames: 2);

        Assert.Equal((loops, playings), (source.IsPlaying, voices.Count));
        source.Owner.DestroyNow();
        Assert.All(voices, voice => Assert.Equal((true, 0.25f), (voice.IsDisposed, voice.Volume)));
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

        public void SetVolume(float volume) => Volume = volume;

        public void Dispose() => IsDisposed = true;
    }
}
