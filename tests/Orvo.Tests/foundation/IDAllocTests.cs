/*
 * Tests a bit set that finds free slots and an allocator that hands out reusable ids. An id is its
 * slot number plus a multiple of the slot count, so a slot's next id differs from the old one
 * while the slot can still be recovered from it.
 */
using Orvo.Core;

namespace Orvo.Tests;

public class IDAllocTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(100)]
    [InlineData(65536)]
    public void A_bit_set_is_a_whole_number_of_words(int size) => Assert.Throws<Exception>(() => new Bitset(size));

    /// <summary>
    /// The search starts at the index itself, runs to the end and then goes on from 0, so from 70
    /// it meets 63 before 65.
    /// </summary>
    [Theory]
    [InlineData(5, new[] { 2, 5 }, 5)]
    [InlineData(5, new[] { 2, 64 }, 64)]
    [InlineData(70, new[] { 65, 63 }, 63)]
    [InlineData(70, new[] { 65 }, 65)] // below the index, in its own word
    [InlineData(127, new int[0], -1)]
    public void Finds_the_next_clear_bit_wrapping_around(int from, int[] clear, int found)
    {
        var bits = new Bitset(128);
        for (var i = 0; i < 128; i++)
            bits.SetBit(i, !clear.Contains(i));

        Assert.Equal(found, bits.GetNearIndex(from));
    }

    [Fact]
    public void A_reused_slot_has_a_new_id_and_the_old_one_finds_nothing()
    {
        var ids = new IDAlloc<string>(64);
        for (var i = 0; i < 64; i++)
            Assert.True(ids.Register(ids.GetUnusedIndex(), $"#{i}"));
        Assert.Equal(-1, ids.GetUnusedIndex());

        ids.Unregister(3);
        // Slot 3 of 64 comes back as 3 + 64 = 67, which makes the second Unregister(3) stale and
        // without effect.
        Assert.Equal(67, ids.GetUnusedIndex());
        Assert.True(ids.Register(67, "new"));
        ids.Unregister(3);

        Assert.False(ids.Register(3, "stale"));
        Assert.Equal((null, "new"), (ids.Get(3), ids.Get(67)));
        Assert.Equal([0, 1, 2, 67, 4], ids.GetAll()[..5]);
    }

    [Fact]
    public void Ids_start_over_rather_than_turn_negative()
    {
        const int Slots = 65472;
        var ids = new IDAlloc<string>(Slots);
        for (var slot = 1; slot < Slots; slot++)
            ids.Register(slot, "taken");

        // Only slot 0 is free, and each call advances its id by 65472 even without a Register.
        // After 32800 steps the next id would pass int.MaxValue, so it returns to 0.
        var given = Enumerable.Range(0, int.MaxValue / Slots + 2).Select(_ => ids.GetUnusedIndex()).ToList();

        Assert.Equal([int.MaxValue / Slots * Slots, 0], given[^2..]);
    }
}
