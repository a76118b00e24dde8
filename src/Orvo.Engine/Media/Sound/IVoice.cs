namespace Orvo.Engine;

/// <summary>One playing of a clip. Disposing of it stops it.</summary>
public interface IVoice : IDisposable
{
    /// <summary>False once the clip has run out.</summary>
    bool IsPlaying { get; }

    /// <summary>From 0 to 1.</summary>
    void SetVolume(float volume);

    /// <summary>Whether the clip begins again, without a gap, instead of running out.</summary>
    void SetLoops(bool loops);
}
