/*
 * Checks grid cells in two forms, the MPos struct and the int packed by MPosEx, for neighbour
 * lists, ranges, distances and direction codes. Order is part of the contract: the lists are
 * compared element by element, and the packed form must return the same cells in the same order as
 * the plain one.
 */
namespace Orvo.Tests;

public class MPosTests
{
    private static readonly MPos Cell = new(3, -4);

    [Fact]
    public void Lists_neighbours_in_a_fixed_order()
    {
        static string Steps(MPos[]? cells) => string.Concat(cells!.Select(cell => cell - Cell));

        Assert.Equal("(-1,0)(1,0)(0,1)(0,-1)", Steps(Cell.NeighborsEx()));
        Assert.Equal("(-1,0)(1,0)(0,1)(0,-1)(-1,1)(-1,-1)(1,1)(1,-1)", Steps(Cell.Neighbors()));
        Assert.Equal("(-1,-1)(-1,1)(0,-1)(0,1)(1,-1)(1,1)(-1,0)(1,0)", Steps(Cell.NeighborsRange(1)));
    }

    [Fact]
    public void A_range_holds_each_cell_once_with_the_nearest_ring_first()
    {
        // Ranges around this corner overflow int on both axes, so cells and distances must wrap
        // consistently. Distinct runs before the count, so a repeated cell would leave fewer than
        // 8 + 16 entries.
        var corner = new MPos(int.MaxValue, int.MinValue);

        var distances = corner.NeighborsRange(2)!.Distinct().Select(corner.DistanceEx);

        Assert.Equal([.. Enumerable.Repeat(1, 8), .. Enumerable.Repeat(2, 16)], distances);
        Assert.Null(corner.NeighborsRange(0));
        Assert.Null(MPosEx.NeighborsRange(0, 0));
    }

    /// <summary>
    /// This needs a public parameterless constructor; making the class static would break it.
    /// </summary>
    [Fact]
    public void Reflection_can_make_the_class_of_direction_codes() =>
        Assert.Equal(typeof(GDir), Activator.CreateInstance(typeof(GDir))?.GetType());

    [Fact]
    public void A_direction_is_that_of_this_cell_as_seen_from_the_other()
    {
        // The direction leads from the argument to the receiver, so stepping by dir and asking the
        // new cell about the old one returns dir.
        Assert.All(Enumerable.Range(1, 8), dir => Assert.Equal(dir, Cell.Neighbor(dir).NeighborDir(Cell)));
        Assert.All([GDir.INVALID, 9, -1], dir => Assert.Equal(Cell, Cell.Neighbor(dir)));
        Assert.All([Cell, new MPos(5, -4)], other =>
        {
            Assert.False(Cell.IsNeighbor(other));
            var error = Assert.Throws<Exception>(() => Cell.NeighborDir(other));
            Assert.Equal("NeighourDir must be call with neighbors.", error.Message);
        });
    }

    [Fact]
    public void Packed_cells_behave_as_plain_ones_but_wrap_at_sixteen_bits()
    {
        static IEnumerable<MPos> Unpack(int[]? cells) => cells!.Select(cell => new MPos(MPosEx.x(cell), MPosEx.y(cell)));
        var packed = MPosEx.B(Cell.x, Cell.y);

        // x takes the low sixteen bits and y the high ones, so -1 fills only the lower half.
        Assert.Equal(0x0002FFFF, MPosEx.B(-1, 2));
        Assert.Equal(Cell.Neighbors(), Unpack(MPosEx.Neighbors(packed)));
        Assert.Equal(Cell.NeighborsRange(4), Unpack(MPosEx.NeighborsRange(packed, 4)));
        Assert.Equal((5, GDir.RIGHTUP), (MPosEx.DistanceEx(packed, MPosEx.B(-2, 0)), MPosEx.NeighborDir(packed, MPosEx.B(2, -5))));
        // Stepping right from 32767 must not carry into y.
        Assert.Equal(MPosEx.B(-32768, 0), MPosEx.Neighbor(MPosEx.B(32767, 0), GDir.RIGHT));
    }
}
