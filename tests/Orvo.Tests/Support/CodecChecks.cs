using System.Collections;
using System.Globalization;

namespace Orvo.Tests;

/// <summary>What the codec tests share.</summary>
internal static class CodecChecks
{
    public static string Repeat(string text, int times) => string.Concat(Enumerable.Repeat(text, times));

    /// <summary>Compares deeply, with the order of pairs and the exact type of every value and container.</summary>
    public static void AssertSameTree(object? expected, object? actual) => Assert.Equal(Describe(expected), Describe(actual));

    public static string MessageOf(Action action) => Assert.ThrowsAny<Exception>(action).Message;

    private static string Describe(object? value) => value?.GetType().Name + value switch
    {
        null => "null",
        string text => $"'{text}'",
        Float number => $" {number.internal_value}",
        IDictionary map => $"{{{string.Join(", ", map.Keys.Cast<object>().Select(key => $"{key}: {Describe(map[key])}"))}}}",
        IEnumerable items => $"[{string.Join(", ", items.Cast<object?>().Select(Describe))}]",
        _ => " " + Convert.ToString(value, CultureInfo.InvariantCulture),
    };
}
