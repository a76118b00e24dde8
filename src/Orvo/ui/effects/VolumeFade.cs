using Orvo.Engine;

/// <summary>Moves an audio source's volume evenly to another.</summary>
public sealed class VolumeFade : Component
{
    private const float ShortestTime = 0.001f;

    [Bound]
    public AudioSource? audioSource;

    private Action? onFinish;
    private float targetVolume = 1;
    private float currentVoluem = 1;
    private float fadeSpeed = 1;
    private float progress = 1;

    /// <summary>Fades up or down over scaled seconds, in place of any earlier fade, whose callback is dropped.</summary>
    [Bound]
    public void FadeOut(float targetVolume, float time, Action? onFinish)
    {
        if (audioSource is not { IsAlive: true })
            return;

        this.onFinish = onFinish;
        this.targetVolume = Math.Clamp(targetVolume, 0, 1);
        currentVoluem = audioSource.Volume;
        progress = 0;
        fadeSpeed = 1 / (time > 0 ? time : ShortestTime);
    }

    protected override void OnFrame()
    {
        if (audioSource is not { IsAlive: true } || progress >= 1)
            return;

        progress = Math.Min(progress + GameClock.FrameTime * fadeSpeed, 1);
        audioSource.Volume = float.Lerp(currentVoluem, targetVolume, progress);
        if (progress >= 1)
            onFinish?.Invoke();
    }
}
