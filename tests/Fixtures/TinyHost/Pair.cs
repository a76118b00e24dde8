/*
 * Adds two integers by field; default(Pair) skips the constructor and prints "0:0".
 */
namespace TinyHost;

public struct Pair(int a, int b)
{
    public int A = a;
    public int B = b;

    public static Pair operator +(Pair left, Pair right) => new(left.A + right.A, left.B + right.B);

    public readonly int Sum() => A + B;

    public override readonly string ToString() => $"{A}:{B}";
}
