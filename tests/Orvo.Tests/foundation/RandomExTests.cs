/*
 * Pins the numbers that RandomEx yields for given seeds and the picks it derives from them. Most
 * tests take a new generator with seed 42, so the expected values can be worked out from its first
 * draw. The weighted picks are given as numbers, as Dbase records and as dictionaries; the first
 * two must agree on the index. One test keeps a single generator through many calls to show that a
 * pick without a choice leaves the sequence where it was.
 */
using Orvo.Core;

namespace Orvo.Tests;

public class RandomExTests
{
    // With seed 42 the draws are 1170105035, 234785527 and 1360544799.
    private const int FirstDraw = 1170105035;

    /// <summary>
    /// A property and not a field: every use starts the sequence again, so several calls in one
    /// assertion all get the first draw.
    /// </summary>
    private static RandomEx Fresh => new(42);

    [Theory]
    [InlineData(0, 1155484576, 723955400, 1033096058)]
    [InlineData(42, FirstDraw, 234785527, 1360544799)]
    public void A_seed_fixes_the_sequence(int seed, int first, int second, int third)
    {
        var random = new RandomEx(seed);
        Assert.Equal((first, second, third), (random.Next(), random.Next(), random.Next()));
    }

    [Fact]
    public void The_draw_that_has_no_magnitude_is_zero()
    {
        // This seed steps to the state 2^47, whose top 32 bits are the lowest int.
        const long Seed = 0xE159D0AACCC4;
        // int.MinValue has no positive int of the same size, and Next returns 0 for it. Two
        // generators are needed because a call moves the state on.
        Assert.Equal(int.MinValue, new RandomEx(Seed)._Next(32));
        Assert.Equal(0, new RandomEx(Seed).Next());
    }

    /// <summary>
    /// The first draw modulo 100 is 35. With bounds 110 and 10 the lower one is the base, giving 10
    /// + 35 = 45; with -100 and 0 it is -100 + 35 = -65.
    /// </summary>
    [Fact]
    public void Bounds_may_be_negative_or_reversed() =>
        Assert.Equal([35, 35, 45, -65], [Fresh.Next(100), Fresh.Next(-100), Fresh.Next(110, 10), Fresh.Next(-100, 0)]);

    [Fact]
    public void Nothing_is_drawn_when_there_is_no_choice()
    {
        var random = Fresh;

        // With a total of 0 the roll can only be 0, and index 0 has an empty share, so index 1 is
        // the answer.
        Assert.Equal((0, 5, 1), (random.Next(0), random.Next(5, 5), random.NextIndexFrom([0, 3, 3], 0)));
        Assert.Equal((-1, -1), (random.Select([0, -3], 0), random.Select(Array.Empty<int>(), 10)));
        // Weights of 0.9 each add 0 to the total, because the fractions are cut off before
        // summing.
        Assert.Equal((-1, -1), (random.Select([0.9, 0.9], 0), random.Select((List<Dbase>?)null, 10)));
        Assert.Null(random.Select(new Dictionary<string, object> { ["a"] = "heavy", ["b"] = 5L }));
        Assert.Empty(random.SelectNFromM(5, 0));
        // Had any call above drawn a number, this would be the second draw, 234785527.
        Assert.Equal(FirstDraw, random.Next());
    }

    /// <summary>
    /// A total of 0 means the sum of the positive weights. In the second row that is 35 + 65 = 100;
    /// the roll 35 lies just past the first share, -50 and 0 have no share, and index 3 holds it.
    /// In the third row the roll 35 lies beyond 5 + 5, so the result is -1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 36, 64 }, 0, 0)] // the roll is 35
    [InlineData(new[] { 35, -50, 0, 65 }, 0, 3)]
    [InlineData(new[] { 5, 5 }, 100, -1)]
    [InlineData(new[] { 5, 5, 90 }, 10, 1)] // the roll is 5
    public void Selects_the_index_whose_share_holds_the_roll(int[] weights, int total, int index)
    {
        // A zero weight becomes a record without the field, so a missing weight must count as
        // zero.
        var records = weights.Select(weight => weight == 0 ? new Dbase() : new Dbase("weight", weight)).ToList();

        Assert.Equal(index, Fresh.Select(weights, total));
        Assert.Equal(index, Fresh.Select(records, total));
        // NextIndexFrom sums the weights itself when given -1, where Select does so for 0.
        Assert.Equal(index, Fresh.NextIndexFrom(weights, total == 0 ? -1 : total));
    }

    /// <summary>
    /// 1.5 and 1.5 give a total of 1 + 1 = 2, so the roll is 0 or 1, and both lie below the first
    /// weight of 1.5.
    /// </summary>
    [Fact]
    public void Fractions_count_in_the_walk_but_not_in_the_total() =>
        Assert.All(Enumerable.Range(0, 50), seed => Assert.Equal(0, new RandomEx(seed).Select([1.5, 1.5], 0)));

    [Fact]
    public void A_weight_of_another_type_is_a_cast_error() =>
        Assert.Throws<InvalidCastException>(() => Fresh.Select(new[] { new Dbase("weight", 1L) }, 0));

    [Fact]
    public void Selects_keys_in_the_dictionarys_order_or_sorted()
    {
        // The roll is 35 of 100. In the order of insertion key 3 comes first with 40 and holds it;
        // sorted, key 1 does. The values also show that char, short and byte are accepted as
        // weights.
        var weights = new Dictionary<int, object> { [3] = (char)40, [2] = (short)20, [1] = (byte)40 };
        Assert.Equal((3, 1), (Fresh.Select(weights), Fresh.Select(weights, sorted: true)));
    }

    [Fact]
    public void Sorted_text_keys_give_the_same_pick_in_every_culture()
    {
        // By code unit z (U+007A) comes before ä (U+00E4), while many cultures sort ä next to a.
        var keys = new Dictionary<string, int> { ["z"] = 1, ["ä"] = 1 };
        var reversed = new Dictionary<string, int> { ["ä"] = 1, ["z"] = 1 };
        string pick = new[] { "z", "ä" }[new RandomEx(7).Select([1, 1], 0)]; // in the order of their code units

        Assert.All(
            Cultures.Each(() => (new RandomEx(7).Select(keys, sorted: true), new RandomEx(7).Select(reversed, sorted: true))),
            picks => Assert.Equal((pick, pick), picks));
    }

    [Fact]
    public void Draws_distinct_numbers()
    {
        Assert.Equal([5, 8, 9], Fresh.SelectNFromM(10, 3));
        Assert.Equal(65534, Fresh.SelectNFromM(65535, 65534).Distinct().Count());
        // The first three pairs break one condition each; a negative N is refused with the same
        // message.
        Assert.All([(65535, 65535), (65536, 1), (3, 4), (3, -1)], ((int M, int N) bad) => Assert.Equal(
            "M >= N && M <= 0xFFFF && N < 0xFFFF",
            Assert.Throws<ArgumentException>(() => Fresh.SelectNFromM(bad.M, bad.N)).Message));
    }
}
