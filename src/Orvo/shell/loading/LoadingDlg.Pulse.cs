using System.Collections;
using System.Numerics;
using Orvo.Engine;

public sealed partial class LoadingDlg
{
    private const float PhaseSeconds = 2;
    private const float PeakScale = 1.3f;

    private Vector3 localFlashScale;
    private TimedSequence? pulse;

    /// <summary>Whether the logo fades out and in with the pulse, from the next cycle on.</summary>
    public bool IsFlashLog { get; set; }

    /// <summary>Despite the name, this keeps the logo steady.</summary>
    [Bound]
    public void FlashLogo() => IsFlashLog = false;

    /// <summary>Starts the pulse from its beginning.</summary>
    public void StartFlash()
    {
        pulse?.Stop();
        pulse = StartSequence(Pulse(Needed(FlashImage).Transform));
    }

    /// <summary>Stops the pulse, and puts the picture back to its rest scale.</summary>
    public void StopFlash()
    {
        pulse?.Stop();
        Needed(FlashImage).Transform.LocalScale = localFlashScale;
    }

    private IEnumerator Pulse(Transform picture)
    {
        var fadesLogo = false;
        for (var isGrowing = true; ; isGrowing = !isGrowing)
        {
            if (isGrowing)
                fadesLogo = IsFlashLog;

            // A frame that ends a phase also begins the next, but only one: a long frame would end them all.
            var time = 0f;
            for (var isFirstStep = true; ; isFirstStep = false)
            {
                var phase = Math.Min(time / PhaseSeconds, 1);
                var swell = isGrowing ? phase : 1 - phase;
                picture.LocalScale = localFlashScale * float.Lerp(1, PeakScale, swell);
                if (fadesLogo)
                    Needed(Logo).Color = Logo!.Color with { A = 1 - swell };

                time += GameClock.FrameTime * (fadesLogo && isGrowing ? 2 : 1);
                if (time >= PhaseSeconds && !isFirstStep)
                    break;
                yield return null;
            }
        }
    }
}
