using System.Collections;
using Orvo.Core;
using Orvo.Engine;

/// <summary>Brightens and dims its object's sprite for ever, resting a random second or two in between.</summary>
public sealed class Twinkle : Component
{
    private const float BrighteningTime = 1;
    private const float DimmingTime = 0.5f;

    /// <summary>The alpha when dim.</summary>
    public float from = 0.2f;

    /// <summary>The alpha when bright.</summary>
    public float to = 1;

    protected override void OnStarted()
    {
        if (Owner.Get<SpriteRenderer>() is not { } render)
            return;

        render.Color = render.Color with { A = from };
        StartSequence(Cycle(render));
    }

    private static Wait Rest() => Wait.Seconds(RandomEx.Instance.Next(1, 3));

    private IEnumerator Cycle(SpriteRenderer render)
    {
        while (true)
        {
            yield return Rest();
            render.FadeTo(to, BrighteningTime);
            yield return Wait.Seconds(BrighteningTime);
            yield return Rest();
            render.FadeTo(from, DimmingTime);
        }
    }
}
