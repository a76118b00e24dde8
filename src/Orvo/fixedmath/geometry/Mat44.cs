/// <summary>A 4×4 matrix of <see cref="Float"/> for column vectors, with the translation in the last column.</summary>
public struct Mat44
{
    private const int Size = 4;
    private const string InvalidIndex = "Invalid index";

    public static readonly Mat44 identity = NewScale(Float3.one);

    // The first digit is the row, the second the column.
    public Float m00, m01, m02, m03;
    public Float m10, m11, m12, m13;
    public Float m20, m21, m22, m23;
    public Float m30, m31, m32, m33;

    /// <summary>The elements row by row, 0 to 15.</summary>
    public Float this[int index]
    {
        readonly get => FloatFields.At(in m00, Size * Size, index, InvalidIndex);
        set => FloatFields.At(in m00, Size * Size, index, InvalidIndex) = value;
    }

    /// <summary>The element at row × 4 + column. Only that sum is checked, so a column past 3 reaches the next row.</summary>
    public Float this[int row, int colum]
    {
        readonly get => this[row * Size + colum];
        set => this[row * Size + colum] = value;
    }

    /// <summary>A matrix from its elements, row by row.</summary>
    public static Mat44 New(
        Float m00, Float m01, Float m02, Float m03,
        Float m10, Float m11, Float m12, Float m13,
        Float m20, Float m21, Float m22, Float m23,
        Float m30, Float m31, Float m32, Float m33)
    {
        Mat44 m;
        (m.m00, m.m01, m.m02, m.m03) = (m00, m01, m02, m03);
        (m.m10, m.m11, m.m12, m.m13) = (m10, m11, m12, m13);
        (m.m20, m.m21, m.m22, m.m23) = (m20, m21, m22, m23);
        (m.m30, m.m31, m.m32, m.m33) = (m30, m31, m32, m33);
        return m;
    }

    /// <summary>The transform that rotates, then translates.</summary>
    public static Mat44 New(Float3 translation, Quat4 rotation) => NewTranslation(translation) * NewRotation(rotation);

    /// <summary>The transform that scales, then rotates, then translates.</summary>
    public static Mat44 New(Float3 translation, Quat4 rotation, Float3 scale)
    {
        var unscaled = New(translation, rotation);
        return scale == Float3.one ? unscaled : unscaled * NewScale(scale);
    }

    public static Mat44 NewTranslation(Float3 translation) =>
        identity with { m03 = translation.x, m13 = translation.y, m23 = translation.z };

    public static Mat44 NewRotation(Quat4 rotation) => Quat4.ToRotationMatrix(rotation);

    public static Mat44 NewScale(Float3 scale) => new() { m00 = scale.x, m11 = scale.y, m22 = scale.z, m33 = Float.New(1) };

    /// <summary>A scaled basis whose x axis is <paramref name="right"/>, not normalised, and whose z axis is level.</summary>
    public static Mat44 GetMatrixByBiasAndScale(Float3 right, Float3 scale)
    {
        var forward = Float3.Cross(right, Float3.up).normalized;
        var up = Float3.Cross(forward, right).normalized;

        var m = identity;
        (m.m00, m.m10, m.m20) = (right.x * scale.x, right.y * scale.x, right.z * scale.x);
        (m.m01, m.m11, m.m21) = (up.x * scale.y, up.y * scale.y, up.z * scale.y);
        (m.m02, m.m12, m.m22) = (forward.x * scale.z, forward.y * scale.z, forward.z * scale.z);
        return m;
    }

    /// <summary>The transform that applies <paramref name="rhs"/> first and <paramref name="lhs"/> after it.</summary>
    public static Mat44 operator *(Mat44 lhs, Mat44 rhs)
    {
        var product = new Mat44();
        for (var column = 0; column < Size; column++)
            product.SetColumn(column, lhs * Float4.New(rhs[0, column], rhs[1, column], rhs[2, column], rhs[3, column]));
        return product;
    }

    public static Float4 operator *(Mat44 m, Float4 v) => Float4.New(
        m.m00 * v.x + m.m01 * v.y + m.m02 * v.z + m.m03 * v.w,
        m.m10 * v.x + m.m11 * v.y + m.m12 * v.z + m.m13 * v.w,
        m.m20 * v.x + m.m21 * v.y + m.m22 * v.z + m.m23 * v.w,
        m.m30 * v.x + m.m31 * v.y + m.m32 * v.z + m.m33 * v.w);

    /// <summary>Transforms a position. The bottom row is not used, so there is no perspective division.</summary>
    public readonly Float3 MultiplyPoint(Float3 v) => MultiplyVector(v) + Float3.New(m03, m13, m23);

    /// <summary>Transforms a direction, which the translation does not move.</summary>
    public readonly Float3 MultiplyVector(Float3 v) => Float3.New(
        m00 * v.x + m01 * v.y + m02 * v.z,
        m10 * v.x + m11 * v.y + m12 * v.z,
        m20 * v.x + m21 * v.y + m22 * v.z);

    /// <summary>The transposed matrix; this one is unchanged.</summary>
    public readonly Mat44 Transpose() => New(
        m00, m10, m20, m30,
        m01, m11, m21, m31,
        m02, m12, m22, m32,
        m03, m13, m23, m33);

    /// <summary>Not offered: always throws.</summary>
    public readonly Mat44 Inverse() => throw new Exception("矩阵求逆没有实现");

    /// <summary>Sets row 0 to 3, from left to right.</summary>
    public void SetRow(int index, Float4 row)
    {
        if ((uint)index >= Size)
            throw new Exception("Mat44 set row index out of range!");
        (this[index, 0], this[index, 1], this[index, 2], this[index, 3]) = (row.x, row.y, row.z, row.w);
    }

    /// <summary>Sets column 0 to 3, from top to bottom.</summary>
    public void SetColumn(int index, Float4 col)
    {
        if ((uint)index >= Size)
            throw new Exception("Mat44 set column index out of range!");
        (this[0, index], this[1, index], this[2, index], this[3, index]) = (col.x, col.y, col.z, col.w);
    }
}
