/// <summary>A vector of four <see cref="Float"/> components, with the same bits on every device.</summary>
public struct Float4 : IEquatable<Float4>
{
    /// <summary>(0, 1, 0, 0), not all ones: game logic on both ends of the wire depends on this value.</summary>
    public static readonly Float4 one = New(0, 1, 0, 0);
    public static readonly Float4 zero = New(0, 0, 0, 0);

    public Float x;
    public Float y;
    public Float z;
    public Float w;

    /// <summary>The length of the form that <see cref="Serialize"/> writes.</summary>
    public static int sizeInBytes => 4 * Float.sizeInBytes;

    public readonly Float sqrMagnitude => SqrMagnitude(this);

    /// <inheritdoc cref="Magnitude"/>
    public readonly Float magnitude => Magnitude(this);

    /// <inheritdoc cref="Normalize(Float4)"/>
    public readonly Float4 Normalized => Normalize(this);

    /// <summary>The components in the order x, y, z, w.</summary>
    public Float this[int index]
    {
        readonly get => FloatFields.At(in x, 4, index);
        set => FloatFields.At(in x, 4, index) = value;
    }

    public static Float4 New(Float x, Float y, Float z, Float w) => new() { x = x, y = y, z = z, w = w };

    public static Float4 New(int x, int y, int z, int w) => New(Float.New(x), Float.New(y), Float.New(z), Float.New(w));

    public static Float4 New(float x, float y, float z, float w) => New(Float.New(x), Float.New(y), Float.New(z), Float.New(w));

    public static Float4 New(double x, double y, double z, double w) =>
        New(Float.New(x), Float.New(y), Float.New(z), Float.New(w));

    /// <summary>Drops w.</summary>
    public static implicit operator Float3(Float4 vec) => Float3.New(vec.x, vec.y, vec.z);

    public static Float4 operator -(Float4 vec) => New(-vec.x, -vec.y, -vec.z, -vec.w);

    public static Float4 operator +(Float4 lhs, Float4 rhs) => New(lhs.x + rhs.x, lhs.y + rhs.y, lhs.z + rhs.z, lhs.w + rhs.w);

    public static Float4 operator -(Float4 lhs, Float4 rhs) => New(lhs.x - rhs.x, lhs.y - rhs.y, lhs.z - rhs.z, lhs.w - rhs.w);

    public static Float4 operator *(Float4 vec, Float scalar) =>
        New(vec.x * scalar, vec.y * scalar, vec.z * scalar, vec.w * scalar);

    public static Float4 operator *(Float scalar, Float4 vec) => vec * scalar;

    /// <summary>Multiplies by the truncated reciprocal, so a component can come out a little short of its quotient.</summary>
    public static Float4 operator /(Float4 vec, Float scalar) => vec * (1 / scalar);

    public static bool operator ==(Float4 lhs, Float4 rhs) =>
        lhs.x == rhs.x && lhs.y == rhs.y && lhs.z == rhs.z && lhs.w == rhs.w;

    public static bool operator !=(Float4 lhs, Float4 rhs) => !(lhs == rhs);

    public static Float Dot(Float4 lhs, Float4 rhs) => lhs.x * rhs.x + lhs.y * rhs.y + lhs.z * rhs.z + lhs.w * rhs.w;

    public static Float SqrMagnitude(Float4 vec) => Dot(vec, vec);

    /// <summary>The length, rounded down to a multiple of 2^-10.</summary>
    public static Float Magnitude(Float4 vec) => Float.Sqrt(SqrMagnitude(vec));

    /// <summary>The vector scaled to a length of about 1; the zero vector stays zero.</summary>
    public static Float4 Normalize(Float4 vec) => vec / Magnitude(vec);

    /// <summary>The distance, rounded down to a multiple of 2^-10.</summary>
    public static Float Distance(Float4 src, Float4 dst) => Magnitude(dst - src);

    /// <inheritdoc cref="Float.Lerp"/>
    public static Float4 Lerp(Float4 from, Float4 to, Float t) =>
        New(Float3.Lerp(from, to, t), Float.Lerp(from.w, to.w, t));

    /// <summary>The larger of each pair of components.</summary>
    public static Float4 Max(Float4 lhs, Float4 rhs) =>
        New(Float.Max(lhs.x, rhs.x), Float.Max(lhs.y, rhs.y), Float.Max(lhs.z, rhs.z), Float.Max(lhs.w, rhs.w));

    /// <summary>The smaller of each pair of components.</summary>
    public static Float4 Min(Float4 lhs, Float4 rhs) =>
        New(Float.Min(lhs.x, rhs.x), Float.Min(lhs.y, rhs.y), Float.Min(lhs.z, rhs.z), Float.Min(lhs.w, rhs.w));

    /// <summary>Writes x, y, z, w as <see cref="Float.Serialize"/> does and advances the offset.</summary>
    public static void Serialize(Float4 vec, byte[] buf, ref int offset)
    {
        Float3.Serialize(vec, buf, ref offset);
        Float.Serialize(vec.w, buf, ref offset);
    }

    /// <summary>Reads what <see cref="Serialize"/> wrote and advances the offset.</summary>
    public static Float4 Deserialize(byte[] buf, ref int offset) =>
        New(Float3.Deserialize(buf, ref offset), Float.Deserialize(buf, ref offset));

    /// <summary>Replaces this vector by <see cref="Normalized"/>.</summary>
    public void Normalize() => this = Normalized;

    public readonly bool Equals(Float4 other) => this == other;

    public override readonly bool Equals(object? other) => other is Float4 vec && this == vec;

    public override readonly int GetHashCode() => (x + y + z + w).GetHashCode();

    internal static Float4 New(Float3 xyz, Float w) => New(xyz.x, xyz.y, xyz.z, w);
}
