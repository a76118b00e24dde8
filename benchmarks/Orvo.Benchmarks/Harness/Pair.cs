using System.Diagnostics;

namespace Orvo.Benchmarks;

/// <summary>Our work and its yardstick, ready to run. Each call of a side is one turn.</summary>
/// <param name="Yardstick">Null where there is nothing to compare with.</param>
/// <param name="Agree">Asked after the last turn: whether both sides did the work, with the same result.</param>
internal sealed record Pair(Func<Cost> Ours, Func<Cost>? Yardstick, Func<bool> Agree)
{
    private const int WarmUpRounds = 3;
    private const int Rounds = 61;

    // The runtime compiles hot code up to three times over, with a pause before each.
    private static readonly TimeSpan WarmUpTime = TimeSpan.FromSeconds(2);

    /// <summary>Fewer than usual, where a turn is long.</summary>
    public int RoundCount { get; init; } = Rounds;

    /// <summary>Two functions of this thread, whose results are the same if <paramref name="same"/> says so.</summary>
    public static Pair Of<TOurs, TYardstick>(Func<TOurs> ours, Func<TYardstick> yardstick, Func<TOurs, TYardstick, bool> same)
    {
        // Kept, so that the compiler cannot drop the work.
        TOurs ourResult = default!;
        TYardstick otherResult = default!;
        return new(
            () => Cost.Of(() => ourResult = ours()),
            () => Cost.Of(() => otherResult = yardstick()),
            () => same(ourResult, otherResult));
    }

    /// <summary>The ratio is the median of the rounds' own ratios, so a disturbance that slows both sides cancels out.</summary>
    public Measurement Measure()
    {
        var clock = Stopwatch.StartNew();
        for (var round = 0; round < WarmUpRounds || clock.Elapsed < WarmUpTime; round++)
            RunRound(round);

        var rounds = Enumerable.Range(0, RoundCount).Select(RunRound).ToList();
        var ours = Cost.Typical(rounds.ConvertAll(round => round.Ours));
        return Yardstick is null
            ? new(ours, null, null, Agree())
            : new(
                ours,
                Cost.Typical(rounds.ConvertAll(round => round.Yardstick)),
                rounds.Select(round => round.Ours.Seconds / round.Yardstick.Seconds).Median(),
                Agree());
    }

    // The sides go first in turn, so that neither always inherits the other's caches and garbage.
    private (Cost Ours, Cost Yardstick) RunRound(int round)
    {
        if (round % 2 == 0)
            return (Ours(), Yardstick?.Invoke() ?? default);

        var yardstick = Yardstick?.Invoke() ?? default;
        return (Ours(), yardstick);
    }
}
