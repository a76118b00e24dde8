using System.Globalization;

namespace Orvo.Tests;

/// <summary>Runs code under cultures whose orders, signs and separators differ from the invariant culture's.</summary>
internal static class Cultures
{
    // German sorts "ä" before "z" and Swedish after it; Swedish writes its minus as U+2212; Turkish upper-cases "i" to
    // "İ"; Persian writes and reads no "-" sign at all, and a decimal point of its own.
    private static readonly string[] Unlike = ["de-DE", "sv-SE", "tr-TR", "fa-IR"];

    /// <summary>What the function gives under each of the cultures, in order.</summary>
    public static T[] Each<T>(Func<T> function) => [.. Unlike.Select(name => In(name, function))];

    public static void Each(Action action) => Each(() => Done(action));

    public static void In(string name, Action action) => In(name, () => Done(action));

    public static T In<T>(string name, Func<T> function)
    {
        CultureInfo before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo(name);
        try
        {
            return function();
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    private static bool Done(Action action)
    {
        action();
        return true;
    }
}
