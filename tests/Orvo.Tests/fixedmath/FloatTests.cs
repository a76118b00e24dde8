/*
 * Pins the observable behaviour of the fixed-point Float type: constants, construction,
 * conversion, operators, rounding, byte form and the mathematical functions. Most results are
 * checked as raw integers through AssertRaw, where 1048576 stands for one, so a change in the last
 * bit fails a test. The expected numbers record what the approximations return, not the exact
 * mathematical values. New reads a long as a raw value but an int as a whole number, so New(1L) is
 * the smallest step and New(1) is one.
 */
using static Float;
using static Orvo.Tests.Raw;

namespace Orvo.Tests;

public class FloatTests
{
    private const long DividedByZero = 999999 * One;

    [Fact]
    public void Constants_keep_their_raw_values()
    {
        // Fractions are cut, not rounded: a third is 349525.33 units and becomes 349525. Exact
        // binary fractions come out one lower still, so a half is 524287 instead of 524288.
        AssertRaw(
            [524287, 349525, 262143, 209715, 174762, 149796, 131071, 116508],
            [inverse_1_2, inverse_1_3, inverse_1_4, inverse_1_5, inverse_1_6, inverse_1_7, inverse_1_8, inverse_1_9]);
        AssertRaw(
            [104857, 10485, 1048, 104, 1048],
            [DECIMAL_DOT_1, DECIMAL_DOT_2, DECIMAL_DOT_3, DECIMAL_DOT_4, __EPSILON]);
        AssertRaw(
            [2850325, 2414435, 3294198, 1647099, 6588397, 166886, 10349030],
            [__E, __LOG_E_10, __PI, __Half_PI, __Two_PI, __Inv_Two_Pi, __SQUARD_PI]);
        AssertRaw(
            [60078979, 18301, 267386, 1335088, -424971],
            [__DEGS_PER_RAD, __RADS_PER_DEG, __FAST_SIN_MAGIC_NUMER, __FAST_SIN_MAGIC_B, __FAST_SIN_MAGIC_C]);
    }

    /// <summary>
    /// The arguments are whole part, fraction digits and digit count. With count 0 the digits of
    /// the number itself decide, so 10 reads as 0.10 and gives 104857. 123 with a count of 2 would
    /// be 1.23, but the fraction stops at 0xFFFFF and never carries into the whole part.
    /// </summary>
    [Theory]
    [InlineData(0, 75, 0, 0xBFFFF)] // an exact binary fraction is one unit short
    [InlineData(2, 5, 0, 2621439)]
    [InlineData(-1, 5, 0, -524289)] // the fraction is added
    [InlineData(0, 10, 0, 104857)]
    [InlineData(0, 123, 2, 0xFFFFF)]
    [InlineData(0, 999999999, 0, 0xFFFFF)]
    public void Builds_decimal_literals(int high, int low, int digits, long raw) => AssertRaw(raw, New(high, low, digits));

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(int.MaxValue, 0)]
    [InlineData(1, 10)]
    public void Refuses_a_fraction_that_is_not_up_to_nine_digits(int low, int digits) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => New(0, low, digits));

    /// <summary>
    /// Text loses a few more units than the numeric forms: "0.5" gives 524285. A minus sign counts
    /// even at the end, and a second dot is passed over, so "1.2.3" lands just under 1.23.
    /// "0.00000199" is about 2.09 units but gives 1.
    /// </summary>
    [Theory]
    [InlineData("0.5", 524285)]
    [InlineData("-2.25", -2359291)]
    [InlineData("15-", -15 * One)]
    [InlineData("1f", One)]
    [InlineData("1.2.3", 1289745)]
    [InlineData("0.00000199", 1)]
    [InlineData("", 0)]
    [InlineData(null, 0)]
    public void Reads_text(string? text, long raw) => AssertRaw(raw, New(text));

    [Fact]
    public void Refuses_text_with_an_exponent() => Assert.Equal(
        "Float construction exception! 1e3 is not a float!", Assert.Throws<Exception>(() => New("1e3")).Message);

    [Fact]
    public void Conversions_truncate_toward_zero()
    {
        // -0.1 is -104857.6 units and must become -104857, where rounding down would give -104858.
        AssertRaw([104857, -104857, 3, -3 * One], [New(0.1f), New(-0.1), New(3L), new Float { int_value = -3 }]);

        var number = New(-1.5);
        Assert.Equal((-1, -1.5f, -1.5, "-1.5"), (number.int_value, number.flt_value, number.db_value, number.ToString()));
    }

    [Fact]
    public void Mixed_operands_keep_their_order()
    {
        var two = New(2);
        // A remainder takes the sign of its left operand, as in C#, so -7.5 % 2 is -1.5.
        Assert.Equal([5, -5, 3.5, 1, 0.25, -1.5], new[] { 7 - two, two - 7f, 7.0 / two, 7 % two, two / 8, -7.5f % two }
            .Select(result => result.db_value));
    }

    [Fact]
    public void Overflow_wraps_and_never_throws()
    {
        var lowest = New(long.MinValue);
        Assert.All([maximum + New(1L), -lowest, Abs(lowest), Ceil(maximum)], result => Assert.Equal(lowest, result));
        // The same remainder on plain longs can raise an OverflowException, so Float has to handle
        // a divisor of raw -1 itself.
        AssertRaw(0, lowest % New(-1L));
    }

    /// <summary>
    /// The fraction keeps the sign of the value, so for a negative number it adds up with the
    /// ceiling, not the floor: -1 + -0.25 is -1.25.
    /// </summary>
    [Theory]
    [InlineData(-1.25, -2, -1, -0.25)]
    [InlineData(1.25, 1, 2, 0.25)]
    [InlineData(-3, -3, -3, 0)]
    public void Rounds(double value, double floor, double ceiling, double fraction) =>
        Assert.Equal((New(floor), New(ceiling), New(fraction)), (Floor(New(value)), Ceil(New(value)), Frac(New(value))));

    [Theory]
    [InlineData(5, 3, 1, 3)]
    [InlineData(0, 3, 1, 1)]
    [InlineData(5, 1, 3, 3)] // crossed bounds: the lower wins
    public void Clamps_with_the_upper_bound_first(int value, int high, int low, int clamped) =>
        Assert.Equal(New(clamped), Clamp(New(value), New(high), New(low)));

    [Fact]
    public void Equality_is_by_raw_value_and_false_for_other_types()
    {
        // The boxed int 1 and the boxed long with the same raw value come first in the array and
        // must both be passed over.
        Assert.Equal(3, Array.IndexOf(new object?[] { null, 1, One, New(1) }, New(1)));
        Assert.False(unit.Equals(null) || unit.Equals(1));
        // The upper half 1 and the lower half 2 combine to 3, so both halves count in the hash.
        Assert.Equal(3, New(0x0000000100000002L).GetHashCode());
    }

    [Fact]
    public void The_byte_form_is_little_endian_and_a_short_buffer_fails_past_its_end()
    {
        var (bytes, written, read) = (new byte[10], 1, 1);
        var number = New(unchecked((long)0x8102030405060788));

        Serialize(number, bytes, ref written);

        Assert.Equal([0, 0x88, 7, 6, 5, 4, 3, 2, 0x81, 0], bytes);
        Assert.Equal((number, 9, 9), (Deserialize(bytes, ref read), written, read));
        // Reading resumes at index 9, takes the last byte and fails at index 10. The position has
        // already moved on by then, so a caller that catches the error finds 11.
        Assert.Throws<IndexOutOfRangeException>(() => Deserialize(bytes, ref read));
        Assert.Equal(11, read);
    }

    [Fact]
    public void Powers_and_logarithms_give_their_known_values()
    {
        // The root keeps only whole units before scaling: 0.001 is raw 1048, its integer root is
        // 32, and 32 * 1024 is 32768.
        AssertRaw([1482752, 32768, 0], [Sqrt(New(2)), Sqrt(New(0.001)), Sqrt(New(-1))]);
        AssertRaw([2850325, 7747986, 1728511, 385749], [Exp(New(1)), Exp(New(2)), Exp(New(0.5)), Exp(New(-1))]);
        // Outside the supported range Exp returns fixed limits instead of overflowing: 9999999 at
        // 21, and 0 from -20.5 down.
        AssertRaw([9999999 * One, 0, 0, 0], [Exp(New(21)), Exp(New(-20.5)), Exp(New(-21)), Exp(New(long.MinValue))]);
        AssertRaw([2414435, 726993, -726820, -99999 * One], [LogE(New(10)), LogE(New(2)), LogE(New(0.5)), LogE(New(-1))]);
        AssertRaw([2 * One, 8392806], [Log10(New(100)), Pow(New(2), New(3))]);
    }

    [Fact]
    public void Trigonometry_gives_its_known_values()
    {
        AssertRaw([180 * One, -180 * One, 170 * One], [ClipAngle(New(540)), ClipAngle(New(-540)), ClipAngle(New(-190))]);
        // Sin, Cos and Tan take degrees, while Asin, Acos and Atan return radians. The fast forms
        // are coarser: FastSin of 30 gives 516516, about 0.4926, where Sin of 390 gives 524283.
        AssertRaw([524283, 524291, 1048567, DividedByZero], [Sin(New(390)), Cos(New(60)), Tan(New(45)), Tan(New(90))]);
        AssertRaw([516516, -736296, One, DividedByZero], [FastSin(New(30)), FastSin(New(-45)), FastCos(zero), FastTan(New(90))]);
        AssertRaw([549016, 1098083, 1647099, 60078979], [Asin(New(0.5)), Acos(New(0.5)), Asin(unit), RADS_2_DEGS(unit)]);
        AssertRaw([486104, 1235323, 1584377, -1647086], [Atan(New(0.5)), Atan(New(2.5)), Atan(New(50)), Atan(New(-1000))]);
    }

    [Fact]
    public void The_accuracy_report_covers_every_group()
    {
        var report = new TestFixedFloat { db_count = 10 };

        report.Run();

        var lines = report.log.Split('\n');
        Assert.Equal(5, lines.Count(line => line.StartsWith("----")));
        Assert.Equal(23, lines.Count(line => line.Contains("performance") && line.Contains("count=10")));
        Assert.Contains("fast cos  angle=0, Math=1, Float=1", lines);
        // -690 is 30 degrees less two full turns, so both sines print the same text.
        Assert.Contains($"sin loop: angle=-690, FixedFloat={Sin(New(30))}", lines);
    }
}
