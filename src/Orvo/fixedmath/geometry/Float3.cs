/// <summary>A vector of three <see cref="Float"/> components, with the same bits on every device.</summary>
public struct Float3 : IEquatable<Float3>
{
    public static readonly Float3 one = New(1, 1, 1);
    public static readonly Float3 up = New(0, 1, 0);
    public static readonly Float3 right = New(1, 0, 0);
    public static readonly Float3 forward = New(0, 0, 1);
    public static readonly Float3 zero = New(0, 0, 0);
    public static readonly Float3 left = New(-1, 0, 0);
    public static readonly Float3 back = New(0, 0, -1);
    public static readonly Float3 down = New(0, -1, 0);

    public Float x;
    public Float y;
    public Float z;

    /// <summary>The length of the form that <see cref="Serialize"/> writes.</summary>
    public static int sizeInBytes => 3 * Float.sizeInBytes;

    public readonly Float sqrMagnitude => SqrMagnitude(this);

    /// <inheritdoc cref="Magnitude"/>
    public readonly Float magnitude => Magnitude(this);

    /// <inheritdoc cref="Normalize(Float3)"/>
    public readonly Float3 normalized => Normalize(this);

    /// <summary>The components in the order x, y, z.</summary>
    public Float this[int index]
    {
        readonly get => FloatFields.At(in x, 3, index);
        set => FloatFields.At(in x, 3, index) = value;
    }

    public static Float3 New(Float x, Float y, Float z) => new() { x = x, y = y, z = z };

    public static Float3 New(int x, int y, int z) => New(Float.New(x), Float.New(y), Float.New(z));

    public static Float3 New(float x, float y, float z) => New(Float.New(x), Float.New(y), Float.New(z));

    public static Float3 New(double x, double y, double z) => New(Float.New(x), Float.New(y), Float.New(z));

    public static Float3 operator -(Float3 vec) => New(-vec.x, -vec.y, -vec.z);

    public static Float3 operator +(Float3 lhs, Float3 rhs) => New(lhs.x + rhs.x, lhs.y + rhs.y, lhs.z + rhs.z);

    public static Float3 operator -(Float3 lhs, Float3 rhs) => New(lhs.x - rhs.x, lhs.y - rhs.y, lhs.z - rhs.z);

    public static Float3 operator *(Float3 vec, Float scalar) => New(vec.x * scalar, vec.y * scalar, vec.z * scalar);

    public static Float3 operator *(Float scalar, Float3 vec) => vec * scalar;

    /// <summary>Multiplies by the truncated reciprocal, so a component can come out a little short of its quotient.</summary>
    public static Float3 operator /(Float3 vec, Float scalar) => vec * (1 / scalar);

    public static bool operator ==(Float3 lhs, Float3 rhs) => lhs.x == rhs.x && lhs.y == rhs.y && lhs.z == rhs.z;

    public static bool operator !=(Float3 lhs, Float3 rhs) => !(lhs == rhs);

    public static Float Dot(Float3 lhs, Float3 rhs) => lhs.x * rhs.x + lhs.y * rhs.y + lhs.z * rhs.z;

    public static Float3 Cross(Float3 lhs, Float3 rhs) =>
        New(lhs.y * rhs.z - lhs.z * rhs.y, lhs.z * rhs.x - lhs.x * rhs.z, lhs.x * rhs.y - lhs.y * rhs.x);

    /// <summary>The part of a vector that lies along <paramref name="dir"/>, which must be of length 1.</summary>
    public static Float3 Project(Float3 vec, Float3 dir) => Dot(vec, dir) * dir;

    public static Float SqrMagnitude(Float3 vec) => Dot(vec, vec);

    /// <summary>The length, rounded down to a multiple of 2^-10.</summary>
    public static Float Magnitude(Float3 vec) => Float.Sqrt(SqrMagnitude(vec));

    /// <summary>The vector scaled to a length of about 1; the zero vector stays zero.</summary>
    public static Float3 Normalize(Float3 vec) => vec / Magnitude(vec);

    /// <summary>The distance, rounded down to a multiple of 2^-10.</summary>
    public static Float Distance(Float3 src, Float3 dst) => Magnitude(dst - src);

    /// <inheritdoc cref="Float.Lerp"/>
    public static Float3 Lerp(Float3 from, Float3 to, Float t) =>
        New(Float.Lerp(from.x, to.x, t), Float.Lerp(from.y, to.y, t), Float.Lerp(from.z, to.z, t));

    /// <summary>The larger of each pair of components.</summary>
    public static Float3 Max(Float3 lhs, Float3 rhs) =>
        New(Float.Max(lhs.x, rhs.x), Float.Max(lhs.y, rhs.y), Float.Max(lhs.z, rhs.z));

    /// <summary>The smaller of each pair of components.</summary>
    public static Float3 Min(Float3 lhs, Float3 rhs) =>
        New(Float.Min(lhs.x, rhs.x), Float.Min(lhs.y, rhs.y), Float.Min(lhs.z, rhs.z));

    /// <summary>Writes x, y, z as <see cref="Float.Serialize"/> does and advances the offset.</summary>
    public static void Serialize(Float3 vec, byte[] buf, ref int offset)
    {
        Float.Serialize(vec.x, buf, ref offset);
        Float.Serialize(vec.y, buf, ref offset);
        Float.Serialize(vec.z, buf, ref offset);
    }

    /// <summary>Reads what <see cref="Serialize"/> wrote and advances the offset.</summary>
    public static Float3 Deserialize(byte[] buf, ref int offset) =>
        New(Float.Deserialize(buf, ref offset), Float.Deserialize(buf, ref offset), Float.Deserialize(buf, ref offset));

    public readonly bool Equals(Float3 other) => this == other;

    public override readonly bool Equals(object? other) => other is Float3 vec && this == vec;

    public override readonly int GetHashCode() => (x + y + z).GetHashCode();

    public override readonly string ToString() => $"x:{x},y:{y},z:{z}";
}
