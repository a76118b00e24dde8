namespace Orvo.Core;

/// <summary>Shared boxes for the values that decoders meet most, so that reading them allocates nothing.</summary>
internal static class Boxes
{
    private const int LowestInt = -1;
    private const int IntCount = 1025;

    private static readonly object True = true;
    private static readonly object False = false;
    private static readonly object[] Ints = [.. Enumerable.Range(LowestInt, IntCount).Cast<object>()];

    public static object Of(bool value) => value ? True : False;

    public static object Of(int value) => (uint)(value - LowestInt) < IntCount ? Ints[value - LowestInt] : value;
}
