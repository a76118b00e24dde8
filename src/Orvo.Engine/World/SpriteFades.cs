/*
 * Moves sprites' alpha towards a target as the game clock advances. Start records a fade in
 * Running, replacing the renderer's earlier one. Each AdvanceAll sets the alphas from the time
 * elapsed, removes the fades that have ended or whose renderer is dead, and then runs the
 * callbacks of those that ended on a living one.
 */
namespace Orvo.Engine;

/// <summary>The fades that are under way, at most one for each renderer.</summary>
internal static class SpriteFades
{
    private static readonly Dictionary<SpriteRenderer, Fade> Running = [];
    private static readonly Queue<FadeCallback> Completed = [];

    public static void Start(SpriteRenderer renderer, float alpha, float seconds, FadeCallback? onComplete) =>
        Running[renderer] = new(renderer.Color.A, alpha, GameClock.Elapsed, seconds, onComplete);

    public static void AdvanceAll()
    {
        // Removing during the walk is allowed, since Dictionary.Remove leaves its enumerator
        // valid; adding would not.
        foreach (var (renderer, fade) in Running)
        {
            // Zero or negative seconds finish on the next advance, without a division by zero.
            // Half a second into a 2-second fade from 1 to 0, progress is 0.25 and alpha 0.75.
            var progress = fade.Seconds > 0 ? Math.Min((float)(GameClock.Elapsed - fade.Start).TotalSeconds / fade.Seconds, 1) : 1;
            renderer.Color = renderer.Color with { A = float.Lerp(fade.From, fade.To, progress) };
            if (progress < 1 && renderer.IsAlive)
                continue;

            Running.Remove(renderer);
            if (renderer.IsAlive && fade.OnComplete is not null)
                Completed.Enqueue(fade.OnComplete);
        }

        // After the walk, because a callback may start another fade.
        while (Completed.TryDequeue(out var callback))
        {
            try
            {
                callback();
            }
            catch (Exception exception)
            {
                EngineConsole.Error($"The callback of a sprite fade failed: {exception}");
            }
        }
    }

    /// <summary>
    /// Leaves each alpha where the last advance put it and calls no callback for the fades it
    /// clears.
    /// </summary>
    public static void StopAll() => Running.Clear();

    private readonly record struct Fade(float From, float To, TimeSpan Start, float Seconds, FadeCallback? OnComplete);
}
