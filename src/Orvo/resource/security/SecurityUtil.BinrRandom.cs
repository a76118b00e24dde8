namespace Orvo.Core;

public static partial class SecurityUtil
{
    /// <summary>The 48-bit linear congruential generator from which the module cipher draws its permutation.</summary>
    public class BinrRandom
    {
        private const long multiplier = 0x5DEECE66D;
        private const long addend = 11;
        private const long mask = (1L << 48) - 1;

        private long seed;

        /// <summary>The same seed gives the same draws on every machine.</summary>
        public BinrRandom(int seed) => SetSeed(seed);

        /// <summary>Draws <paramref name="N"/> distinct values below <paramref name="M"/>, in the order drawn.</summary>
        public int[] SelectNFromM(int M, int N)
        {
            if (N >= 0xFFFF || M > 0xFFFF || M < N)
                throw new ArgumentException("M >= N && M <= 0xFFFF && N < 0xFFFF");

            var pool = Enumerable.Range(0, M).ToArray();
            for (var i = 0; i < N; i++)
            {
                var j = i + Random(M - i);
                (pool[i], pool[j]) = (pool[j], pool[i]);
            }
            return pool[..N];
        }

        internal int Next()
        {
            var value = Next(32);
            return value == int.MinValue ? 0 : Math.Abs(value);
        }

        private void SetSeed(long value) => seed = (value ^ multiplier) & mask;

        private int Next(int numBits)
        {
            seed = (seed * multiplier + addend) & mask;
            return (int)(seed >> (48 - numBits));
        }

        private int Random(int N) => Next() % N;
    }
}
