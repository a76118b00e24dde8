/// <summary>
/// A rotation as a quaternion of <see cref="Float"/>. Each product rounds down, so regrouping a formula here would
/// change its bits.
/// </summary>
public struct Quat4
{
    public static readonly Quat4 identity = New(0, 0, 0, 1);

    public Float x;
    public Float y;
    public Float z;
    public Float w;

    /// <inheritdoc cref="Normalize"/>
    public readonly Quat4 Normalized => Normalize(this);

    private readonly Float4 AsVector => Float4.New(x, y, z, w);

    /// <summary>The components in the order x, y, z, w.</summary>
    public Float this[int index]
    {
        readonly get => FloatFields.At(in x, 4, index);
        set => FloatFields.At(in x, 4, index) = value;
    }

    public static Quat4 New(Float x, Float y, Float z, Float w) => new() { x = x, y = y, z = z, w = w };

    public static Quat4 New(double x, double y, double z, double w) => FromVector(Float4.New(x, y, z, w));

    /// <summary>The rotation that applies <paramref name="rhs"/> first and <paramref name="lhs"/> after it.</summary>
    public static Quat4 operator *(Quat4 lhs, Quat4 rhs) => New(
        lhs.w * rhs.x + lhs.x * rhs.w + lhs.y * rhs.z - lhs.z * rhs.y,
        lhs.w * rhs.y + lhs.y * rhs.w + lhs.z * rhs.x - lhs.x * rhs.z,
        lhs.w * rhs.z + lhs.z * rhs.w + lhs.x * rhs.y - lhs.y * rhs.x,
        lhs.w * rhs.w - lhs.x * rhs.x - lhs.y * rhs.y - lhs.z * rhs.z);

    /// <summary>Rotates a point about the origin.</summary>
    public static Float3 operator *(Quat4 rotation, Float3 point)
    {
        Float3 axis = rotation.AsVector;
        var across = Float3.Cross(axis, point);
        var inward = Float3.Cross(axis, across);
        return point + across * (rotation.w * 2) + inward * Float.New(2);
    }

    /// <summary>A rotation by degrees about an axis, which must be of length 1.</summary>
    public static Quat4 AngleAxis(Float angle, Float3 axis)
    {
        var (sin, cos) = SinCosOfHalf(angle);
        return FromVector(Float4.New(axis * sin, cos));
    }

    /// <summary>A rotation by degrees: roll about z first, then pitch about x, then yaw about y.</summary>
    public static Quat4 Euler(Float pitch, Float yaw, Float roll)
    {
        var (sp, cp) = SinCosOfHalf(pitch);
        var (sy, cy) = SinCosOfHalf(yaw);
        var (sr, cr) = SinCosOfHalf(roll);
        return New(
            cr * sp * cy + sr * cp * sy,
            cr * cp * sy - sr * sp * cy,
            sr * cp * cy - cr * sp * sy,
            cr * cp * cy + sr * sp * sy);
    }

    /// <summary>A rotation from pitch (x), yaw (y) and roll (z), in degrees.</summary>
    public static Quat4 Euler(Float3 euler) => Euler(euler.x, euler.y, euler.z);

    public static Float Dot(Quat4 lhs, Quat4 rhs) => Float4.Dot(lhs.AsVector, rhs.AsVector);

    /// <summary>The conjugate, which undoes a rotation of length 1.</summary>
    public static Quat4 Inverse(Quat4 q) => New(-q.x, -q.y, -q.z, q.w);

    /// <summary>Interpolates each component as <see cref="Float.Lerp"/> does; the result is not normalised.</summary>
    public static Quat4 Lerp(Quat4 from, Quat4 to, Float t) => FromVector(Float4.Lerp(from.AsVector, to.AsVector, t));

    /// <summary>The quaternion scaled to a length of about 1; the zero quaternion stays zero.</summary>
    public static Quat4 Normalize(Quat4 q) => FromVector(q.AsVector.Normalized);

    /// <summary>The matrix that rotates column vectors as the quaternion does.</summary>
    public static Mat44 ToRotationMatrix(Quat4 q)
    {
        var (x2, y2, z2) = (q.x + q.x, q.y + q.y, q.z + q.z);
        var (xx, xy, xz) = (x2 * q.x, y2 * q.x, z2 * q.x);
        var (yy, yz, zz) = (y2 * q.y, z2 * q.y, z2 * q.z);
        var (xw, yw, zw) = (x2 * q.w, y2 * q.w, z2 * q.w);

        var m = Mat44.identity;
        (m.m00, m.m01, m.m02) = (1 - (yy + zz), xy - zw, xz + yw);
        (m.m10, m.m11, m.m12) = (xy + zw, 1 - (xx + zz), yz - xw);
        (m.m20, m.m21, m.m22) = (xz - yw, yz + xw, 1 - (xx + yy));
        return m;
    }

    private static Quat4 FromVector(Float4 v) => New(v.x, v.y, v.z, v.w);

    private static (Float Sin, Float Cos) SinCosOfHalf(Float angle)
    {
        var half = angle * Float.inverse_1_2;
        return (Float.Sin(half), Float.Cos(half));
    }
}
