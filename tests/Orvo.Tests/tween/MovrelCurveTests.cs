/*
 * Checks the numbers behind a tween's motion: the easing curves, the splines drawn through path
 * points and the lookup of named paths. Curves are checked in two ways, through a running move
 * whose position is sampled after each tick, and by calling the curve functions with chosen ends
 * and fractions. The spline and path checks call static functions directly and need no ticks.
 */
using System.Numerics;
using Orvo.Engine;

namespace Orvo.Tests;

public class MovrelCurveTests : TweenTest
{
    // Thousandths of the way at 1, 5, 11 and 14 sixteenths of the time.
    [Theory]
    [InlineData(EaseType.EaseInQuad, 3.9, 97.7, 472.7, 765.6)]
    [InlineData(EaseType.EaseOutQuad, 121.1, 527.3, 902.3, 984.4)]
    [InlineData(EaseType.EaseInOutQuad, 7.8, 195.3, 804.7, 968.8)]
    [InlineData(EaseType.EaseInCubic, 0.2, 30.5, 325, 669.9)]
    [InlineData(EaseType.EaseOutCubic, 176, 675, 969.5, 998)]
    [InlineData(EaseType.EaseInOutCubic, 1, 122.1, 877.9, 992.2)]
    [InlineData(EaseType.EaseInQuart, 0, 9.5, 223.4, 586.2)]
    [InlineData(EaseType.EaseOutQuart, 227.5, 776.6, 990.5, 999.8)]
    [InlineData(EaseType.EaseInOutQuart, 0.1, 76.3, 923.7, 998)]
    [InlineData(EaseType.EaseInQuint, 0, 3, 153.6, 512.9)]
    [InlineData(EaseType.EaseOutQuint, 275.8, 846.4, 997, 1000)]
    [InlineData(EaseType.EaseInOutQuint, 0, 47.7, 952.3, 999.5)]
    [InlineData(EaseType.EaseInSine, 4.8, 118.1, 528.6, 804.9)]
    [InlineData(EaseType.EaseOutSine, 98, 471.4, 881.9, 980.8)]
    [InlineData(EaseType.EaseInOutSine, 9.6, 222.2, 777.8, 961.9)]
    [InlineData(EaseType.EaseInExpo, 1.5, 8.5, 114.6, 420.4)]
    [InlineData(EaseType.EaseOutExpo, 351.6, 885.4, 991.5, 997.7)]
    [InlineData(EaseType.EaseInOutExpo, 1.2, 37.2, 962.8, 997.2)]
    [InlineData(EaseType.EaseInCirc, 2, 50.1, 273.8, 515.9)]
    [InlineData(EaseType.EaseOutCirc, 348, 726.2, 949.9, 992.2)]
    [InlineData(EaseType.EaseInOutCirc, 3.9, 109.7, 890.3, 984.1)]
    [InlineData(EaseType.Linear, 62.5, 312.5, 687.5, 875)]
    [InlineData(EaseType.Spring, 205.4, 784.7, 1032.2, 995.5)]
    [InlineData(EaseType.EaseInBounce, 13.4, 97.4, 261.5, 881.8)]
    [InlineData(EaseType.EaseOutBounce, 29.5, 738.5, 902.6, 961.9)]
    [InlineData(EaseType.EaseInOutBounce, 19, 15.1, 984.9, 986.3)]
    [InlineData(EaseType.EaseInBack, -6, -83.7, 73.6, 507.1)]
    [InlineData(EaseType.EaseOutBack, 269.5, 926.4, 1083.7, 1021.3)]
    [InlineData(EaseType.EaseInOutBack, -16.8, -68, 1068, 1053)]
    [InlineData(EaseType.EaseInElastic, 1.1, -2.2, 110.7, -364.1)]
    [InlineData(EaseType.EaseOutElastic, 832.2, 889.3, 1002.2, 998)]
    [InlineData(EaseType.EaseInOutElastic, 1, 0, 1000, 1002.8)]
    public void A_named_curve_has_its_shape(EaseType curve, double first, double second, double third, double fourth)
    {
        // A goal of 1000 in 4 seconds makes each quarter-second tick a sixteenth of the time and
        // each unit a thousandth of the way, so way[i] can be held against the table as it is.
        // EaseInQuad at 5/16, for example, gives 1000 * 0.3125 * 0.3125 = 97.7.
        Movrel.MoveTo(Target, new() { ["x"] = 1000, [MovrelX.time] = 4, [MovrelX.easeType] = MovrelX.Ease(curve) });
        var way = Trace(17, () => X);

        AssertNear(new Vector2((float)first, (float)second), new(way[1], way[5]), 0.1f);
        AssertNear(new Vector2((float)third, (float)fourth), new(way[11], way[14]), 0.1f);
        // The start is allowed one unit because an exponential curve does not begin at zero:
        // EaseInExpo gives 1000 * 2^-10, about 0.98. The end is compared exactly, since the last
        // step snaps to the goal.
        Assert.Equal(0, way[0], 1f);
        Assert.Equal(1000, way[16]);
    }

    [Fact]
    public void Curves_run_between_any_two_ends_and_only_some_clamp()
    {
        // Past the end, linear and spring hold at 10, while easeInQuad runs on to 10 * 1.5 * 1.5 =
        // 22.5.
        Assert.Equal((10, 22.5f, 10), (Movrel.linear(0, 10, 1.5f), Movrel.easeInQuad(0, 10, 1.5f), Movrel.spring(0, 10, 2)));
        Assert.Equal((9.375f, 2), (Movrel.easeInOutCubic(10, 0, 0.25f), Movrel.easeInElastic(2, 5, 0)));
        // Angles take the shorter way and are not wrapped: 350 to 10 is +20, so half way is 360
        // and not 0.
        Assert.Equal((360, 0, 60), (Movrel.clerp(350, 10, 0.5f), Movrel.clerp(10, 350, 0.5f), Movrel.clerp(10, 110, 0.5f)));
        // 5.946 is 10 * 2^-0.75, the decay at that moment with the swing at its full height.
        Assert.Equal(5.946f, Movrel.punch(10, 0.075f), 1e-3f);
        Assert.Equal(0, Movrel.punch(10, 1));
    }

    [Fact]
    public void A_spline_passes_through_its_points_and_a_closed_one_has_no_corner()
    {
        Vector3[] corner = [new(0, 0, 0), new(10, 0, 0), new(10, 10, 0)];
        Assert.Equal(corner, corner.Select((_, i) => Movrel.PointOnPath(corner, i / 2f)));
        // The curve bows outwards before the bend. With (-10, 0) mirrored before the start, the
        // weights -1/16, 9/16, 9/16, -1/16 give x = 0.625 + 5.625 - 0.625 and y = -0.625.
        AssertNear(new(5.625f, -0.625f, 0), Movrel.PointOnPath(corner, 0.25f));
        // A fraction outside 0 to 1 is not clamped but continues the line backwards.
        AssertNear(new(-10, 0, 0), Movrel.PointOnPath(corner[..2], -1));
        Assert.Equal(10, Movrel.PathLength(corner[..2]), 1e-3f);

        Vector3[] ring = [.. corner, corner[0]];
        // The ring closes at the origin, so without a corner the points just after and just before
        // it are mirror images.
        AssertNear(Movrel.PointOnPath(ring, 0.001f), -Movrel.PointOnPath(ring, 0.999f));
    }

    [Fact]
    public void A_path_is_found_by_name_while_it_is_enabled()
    {
        var first = Target.Add(new MovrelPath { pathName = "Road", nodes = [Vector3.Zero, Vector3.One] });
        // This name differs only in case, and the path that had it first keeps it.
        Target.Add(new MovrelPath { pathName = "ROAD" });
        Assert.Equal([Vector3.One, Vector3.Zero], MovrelPath.GetPathReversed("road")!);
        Assert.Equal(first.nodes, MovrelPath.GetPath("rOAD")!);

        first.Enabled = false;
        // The second path is still enabled, yet it does not inherit the name once the first is
        // disabled.
        Assert.Null(MovrelPath.GetPathReversed("Road"));
        Assert.StartsWith("No path with that name (road) exists!", Assert.Single(TakeConsole(ConsoleLevel.Info)));
    }
}
