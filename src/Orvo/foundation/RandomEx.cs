namespace Orvo.Core;

/// <summary>
/// A seeded 48-bit linear congruential generator. Client and server draw the same numbers from the same seed, so which
/// calls draw, and how often, must never change. Threads may share one; it is not fit for secrets.
/// </summary>
public partial class RandomEx
{
    private const long multiplier = 0x5DEECE66D;
    private const long addend = 11;
    private const int StateBits = 48;
    private const long mask = (1L << StateBits) - 1;

    private long seed;

    /// <summary>Only the low 48 bits of the seed count.</summary>
    public RandomEx(long seed) => SetSeed(seed);

    /// <summary>Gives the same sequence as the long of the same value.</summary>
    [Bound]
    public RandomEx(int seed) => SetSeed(seed);

    /// <summary>The shared generator, seeded from the clock at first use.</summary>
    [Bound]
    public static RandomEx Instance { get; set; } = new(DateMgr.Local.Now);

    /// <summary>Restarts the sequence as a new generator with this seed would.</summary>
    public void SetSeed(long seed)
    {
        lock (this)
            this.seed = (seed ^ multiplier) & mask;
    }

    /// <summary>A number from 0 to <see cref="int.MaxValue"/>, both included.</summary>
    public int Next() => _Next(32) is var value and not int.MinValue ? Math.Abs(value) : 0;

    /// <summary>A number from 0 up to, but not including, |N|; for an N of 0 it is 0 and nothing is drawn.</summary>
    [Bound]
    public int Next(int N) => N == 0 ? 0 : Next() % N;

    /// <summary>A number from the smaller bound up to, but not including, the larger; equal bounds draw nothing.</summary>
    [Bound]
    public int Next(int start, int end)
    {
        var min = Math.Min(start, end);
        return min + Next(Math.Max(start, end) - min);
    }

    /// <summary>N distinct numbers below M, in random order. M may be at most 65535, and N at most 65534.</summary>
    [Bound]
    public int[] SelectNFromM(int M, int N)
    {
        if (N is < 0 or >= ushort.MaxValue || M > ushort.MaxValue || M < N)
            throw new ArgumentException("M >= N && M <= 0xFFFF && N < 0xFFFF");

        var pool = Enumerable.Range(0, M).ToArray();
        for (var i = 0; i < N; i++)
        {
            var drawn = i + Next(M - i);
            (pool[i], pool[drawn]) = (pool[drawn], pool[i]);
        }
        return pool[..N];
    }

    /// <summary>Advances the state and returns its top bits.</summary>
    internal int _Next(int numBits)
    {
        lock (this)
        {
            seed = (seed * multiplier + addend) & mask;
            return (int)(seed >> (StateBits - numBits));
        }
    }
}
