namespace Orvo.Tests;

/// <summary>Compares fixed-point results by raw value, since their text hides the last bits.</summary>
internal static class Raw
{
    public const long One = 1 << 20;

    public static void AssertRaw(long expected, Float actual) => Assert.Equal(expected, actual.internal_value);

    public static void AssertRaw(long[] expected, Float[] actual) =>
        Assert.Equal(expected, actual.Select(value => value.internal_value));

    public static Float[] ComponentsOf(Float3 v) => [v.x, v.y, v.z];

    public static Float[] ComponentsOf(Quat4 q) => [q.x, q.y, q.z, q.w];

    public static Float[] ComponentsOf(Mat44 m) => [.. Enumerable.Range(0, 16).Select(index => m[index])];
}
