namespace Orvo.Engine;

/// <summary>A sound in memory.</summary>
public sealed class SoundClip(string name, short[] samples, int channels, int sampleRate)
{
    public string Name { get; } = name;

    /// <summary>Signed 16-bit samples; in stereo, left and right take turns.</summary>
    public short[] Samples { get; } = samples;

    /// <summary>1 or 2.</summary>
    public int Channels { get; } = channels;

    /// <summary>Samples of one channel in a second.</summary>
    public int SampleRate { get; } = sampleRate;
}
