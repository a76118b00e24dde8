/*
 * Pins the results of the fixed-point vectors, quaternions and matrices. AssertRaw compares raw
 * integers in which One, 1048576, stands for 1, so rounding in the last bits is part of what is
 * tested. Where the numbers work out exactly, the tests compare whole vectors instead.
 * ComponentsOf flattens a value into its components, for a matrix row by row.
 */
using static Orvo.Tests.Raw;

namespace Orvo.Tests;

public class FixedGeometryTests
{
    private static readonly Float3 Point = Float3.New(1, 2, 3);

    [Fact]
    public void Vectors_divide_by_way_of_the_reciprocal()
    {
        // The reciprocal of 3 is cut to 349525 and then multiplied, so 3 / 3 gives 1048575.
        // Dividing each component directly would give 1048576.
        AssertRaw([349525, 699050, 1048575], ComponentsOf(Point / Float.New(3)));
        AssertRaw([629145, 838860, 0], ComponentsOf(Float3.New(3, 4, 0).normalized));
        // A zero vector has no direction and must come back unchanged instead of dividing by zero.
        Assert.Equal(Float3.zero, Float3.zero.normalized);

        var vector = Float4.New(0, 3, 0, 4);
        vector.Normalize();
        AssertRaw([629145, 838860], [vector.y, vector.w]);
    }

    [Fact]
    public void Vectors_measure_and_combine()
    {
        AssertRaw([1815552, 2 * One], [Float3.one.magnitude, Float4.Distance(Float4.one, Float4.New(1, 2, 1, -1))]);
        Assert.Equal(Float3.forward, Float3.Cross(Float3.right, Float3.up));
        Assert.Equal(Float3.New(0, 12, 0), Float3.Project(Float3.New(2, 3, 4), Float3.New(0, 2, 0)));

        var (a, b) = (Float4.New(0, 6, -2, 8), Float4.New(2, 2, 4, 0));
        Assert.Equal(Float4.New(1, 4, 1, 4), Float4.Lerp(a, b, Float.New(0.5)));
        Assert.Equal((Float4.New(0, 2, -2, 0), Float4.New(2, 6, 4, 8)), (Float4.Min(a, b), Float4.Max(a, b)));
        // The Float4 arguments convert implicitly to Float3 and lose their w.
        Assert.Equal((Float3.New(0, 2, -2), Float3.New(2, 6, 4)), (Float3.Min(a, b), Float3.Max(a, b)));
    }

    [Fact]
    public void Vectors_have_an_identity_a_text_and_a_byte_form()
    {
        Assert.False(Point.Equals(null) || Point.Equals((object)Float4.New(1, 2, 3, 0)) || Float4.one.Equals(1));
        Assert.Equal(Float.New(6).GetHashCode(), Point.GetHashCode());
        Assert.Equal("x:1,y:2,z:3", Point.ToString());

        var (bytes, written, read) = (new byte[Float4.sizeInBytes], 0, 0);
        Float4.Serialize(Float4.New(1, 2, 3, 4), bytes, ref written);
        // A component takes eight bytes, low byte first. The raw form of 1 is 0x100000, so its
        // only nonzero byte is the third, 0x10.
        Assert.Equal([0x10, 0x20, 0x30, 0x40], bytes.Chunk(8).Select(component => component[2]));
        Assert.Equal(Float4.New(1, 2, 3, 4), Float4.Deserialize(bytes, ref read));
    }

    [Fact]
    public void Indexers_reach_the_fields_in_order()
    {
        var vector = new Float4 { [3] = Float.unit };
        // A row and column pair becomes the flat index 4 × row + column, so [1, 4] is slot 8,
        // which is m20, and [7] is m13.
        var matrix = new Mat44 { [1, 4] = Float.unit, [7] = Float.unit, m32 = Float.unit };

        Assert.All([vector.w, Point[0], Quat4.identity[3], matrix.m20, matrix.m13, matrix[3, 2]], value => AssertRaw(One, value));
    }

    [Fact]
    public void Misuse_is_refused_by_name()
    {
        var (vector, rotation, matrix) = (Float4.zero, Quat4.identity, Mat44.identity);
        // Assert.Throws accepts only the exact type, so these refusals have to throw a plain
        // Exception; a derived type would fail the test.
        void AssertRefused(string message, Action action) => Assert.Equal(message, Assert.Throws<Exception>(action).Message);

        AssertRefused("invalid index!", () => _ = Point[3]);
        AssertRefused("invalid index!", () => vector[-1] = Float.unit);
        AssertRefused("invalid index!", () => rotation[4] = Float.unit);
        AssertRefused("Invalid index", () => _ = matrix[16]);
        AssertRefused("Mat44 set row index out of range!", () => matrix.SetRow(4, vector));
        AssertRefused("Mat44 set column index out of range!", () => matrix.SetColumn(-1, vector));
        AssertRefused("矩阵求逆没有实现", () => matrix.Inverse());
        // A refused call must leave the matrix as it was.
        Assert.Equal(Mat44.identity, matrix);
    }

    [Fact]
    public void Rotations_give_their_known_values()
    {
        var turn = Quat4.AngleAxis(Float.New(90), Float3.up);
        var matrix = Mat44.NewRotation(turn);

        // Angles are in degrees and the components come in the order x, y, z, w. A quarter turn
        // uses the sine and cosine of 45 degrees, both ideally about 741455; the pinned values
        // include the approximation error.
        AssertRaw([0, 741449, 0, 741458], ComponentsOf(turn));
        AssertRaw([0, -741449, 0, 741458], ComponentsOf(Quat4.Inverse(turn)));
        AssertRaw([16, 0, -1048572], ComponentsOf(turn * Float3.right));
        AssertRaw([410932, 210303, 377928, 862308], ComponentsOf(Quat4.Euler(Float3.New(30, 45, 60))));
        // The matrix gives 18 where rotating the vector directly gave 16. The two ways round
        // differently, so swapping one for the other changes results.
        AssertRaw([18, 1048571, -1048571, 18, One], [matrix.m00, matrix.m02, matrix.m20, matrix.m22, matrix.m11]);
    }

    [Fact]
    public void A_matrix_translates_points_but_not_directions()
    {
        var halfTurn = Quat4.New(0, 1, 0, 0);
        // Scale comes first, then rotation, then translation. (1, 2, 3) scales to (2, 6, 12), the
        // half turn about y negates x and z to give (-2, 6, -12), and adding (10, 20, 30) gives
        // (8, 26, 18). MultiplyVector stops before the last step.
        var matrix = Mat44.New(Float3.New(10, 20, 30), halfTurn, Float3.New(2, 3, 4));

        Assert.Equal(Float3.New(-2, 6, -12), matrix.MultiplyVector(Point));
        Assert.Equal(Float3.New(8, 26, 18), matrix.MultiplyPoint(Point));
        Assert.Equal(Float4.New(8, 26, 18, 1), matrix * Float4.New(1, 2, 3, 1));
    }

    /// <summary>
    /// Line i holds 4i to 4i + 3, so filling by rows must read as 0 to 15. The distinct values
    /// would expose any misplaced component.
    /// </summary>
    [Fact]
    public void Transposing_turns_rows_into_columns()
    {
        Mat44 byRows = default, byColumns = default;
        for (var i = 0; i < 4; i++)
        {
            var line = Float4.New(4 * i, 4 * i + 1, 4 * i + 2, 4 * i + 3);
            byRows.SetRow(i, line);
            byColumns.SetColumn(i, line);
        }

        Assert.Equal(Enumerable.Range(0, 16).Select(Float.New), ComponentsOf(byRows));
        Assert.Equal(ComponentsOf(byRows), ComponentsOf(byColumns.Transpose()));
    }
}
