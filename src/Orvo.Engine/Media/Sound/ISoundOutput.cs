namespace Orvo.Engine;

/// <summary>The device that the host plays sound on; see <see cref="App.SoundOutput"/>. Called on the main thread.</summary>
public interface ISoundOutput
{
    /// <summary>Plays a clip from its start, over whatever else plays. The caller disposes of the voice.</summary>
    IVoice Play(SoundClip clip, float volume);
}
