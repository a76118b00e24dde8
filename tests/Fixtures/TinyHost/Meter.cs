/*
 * Offers static methods of varied shapes, among them three overloads of Read, for the module's
 * code to call.
 */
using System.Numerics;

namespace TinyHost;

public static class Meter
{
    public enum Unit : byte
    {
        Metre,
        Mile,
    }

    [Mark]
    public static int BoundProperty { get; set; }

    [Mark]
    public static int Read(string bound) => bound.Length;

    public static int Read(int unbound) => unbound;

    public static T Read<T>(List<T> items, in int index) => items[index];

    /// <summary>
    /// Throws DivideByZeroException when b is 0, which Calls.Mixed and Language.Fail rely on.
    /// </summary>
    public static int Divide(int a, int b) => a / b;

    public static string Describe(Vector3 vector, string label, long count, bool flag) => "native";
}
