using System.Numerics;

namespace Orvo.Core;

// Weighted selection. Only a positive weight can be chosen.
public partial class RandomEx
{
    private const int None = -1;

    /// <summary>A record's int field, 0 when absent; a value of any other type is a cast error.</summary>
    public static int QueryInt(Dbase dbase, string idx) => (int?)dbase.Query(idx) ?? 0;

    /// <summary>An index chosen by weight, or -1. A total below 1 means the weights' sum; one above it can miss.</summary>
    [Bound]
    public int Select(int[]? arr, int totalWeight) => SelectIndex<int>(arr, totalWeight);

    /// <summary>As for int weights, except that a total below 1 means the sum of the weights' whole parts.</summary>
    public int Select(double[]? arr, int totalWeight) => SelectIndex<double>(arr, totalWeight);

    /// <summary>As for int weights, which are read from each record's "weight" field.</summary>
    [Bound]
    public int Select(Dbase[]? arr, int totalWeight) => Select(WeightsOf(arr), totalWeight);

    /// <inheritdoc cref="Select(Dbase[], int)"/>
    [Bound]
    public int Select(List<Dbase>? arr, int totalWeight) => Select(WeightsOf(arr), totalWeight);

    /// <summary>A key chosen by weight, or the default value. Int, short, byte and char values weigh; others count 0.</summary>
    public T? Select<T, K>(IDictionary<T, K>? fromMap) => Select(fromMap, sorted: false);

    /// <summary>A key chosen by weight; with the keys sorted, the choice does not depend on the dictionary's order.</summary>
    public T? Select<T, K>(IDictionary<T, K>? fromMap, bool sorted)
    {
        if (fromMap == null)
            return default;

        var keys = fromMap.Keys.ToArray();
        if (sorted)
            Array.Sort(keys, OrdinalOrder);
        var index = Select(Array.ConvertAll(keys, key => WeightOf(fromMap[key])), totalWeight: 0);
        return index == None ? default : keys[index];
    }

    /// <summary>An index chosen by weight, or -1. A sum of -1 means the weights' own; 0 gives the first positive one.</summary>
    public int NextIndexFrom(int[] arr, int sum) => IndexAt<int>(arr, Next(sum == -1 ? TotalOf<int>(arr) : sum));

    private static int[]? WeightsOf(IEnumerable<Dbase>? records) =>
        records?.Select(record => QueryInt(record, "weight")).ToArray();

    /// <summary>
    /// The default order, except that text compares ordinally: the culture's order would make one seed pick different keys
    /// on different machines, the server's included.
    /// </summary>
    private static int OrdinalOrder<T>(T a, T b) =>
        a is string x && b is string y ? string.CompareOrdinal(x, y) : Comparer<T>.Default.Compare(a, b);

    private static int WeightOf<K>(K value) => value switch
    {
        int weight => weight,
        short weight => weight,
        byte weight => weight,
        char weight => weight,
        _ => 0,
    };

    private static int TotalOf<T>(ReadOnlySpan<T> weights) where T : INumber<T>
    {
        var total = 0;
        foreach (var weight in weights)
            total += Math.Max(int.CreateSaturating(weight), 0);
        return total;
    }

    /// <summary>The first index at which the running sum of the weights exceeds the roll.</summary>
    private static int IndexAt<T>(ReadOnlySpan<T> weights, int roll) where T : INumber<T>
    {
        var sum = T.Zero;
        for (var i = 0; i < weights.Length; i++)
        {
            if (weights[i] > T.Zero && T.CreateChecked(roll) < (sum += weights[i]))
                return i;
        }
        return None;
    }

    private int SelectIndex<T>(ReadOnlySpan<T> weights, int totalWeight) where T : INumber<T>
    {
        if (totalWeight < 1)
            totalWeight = TotalOf(weights);
        return weights.IsEmpty || totalWeight < 1 ? None : IndexAt(weights, Next(totalWeight));
    }
}
