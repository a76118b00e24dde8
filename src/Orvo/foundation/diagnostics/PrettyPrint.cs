using System.Collections;
using System.Globalization;
using System.Runtime.CompilerServices;

namespace Orvo.Core;

/// <summary>A readable text form of values and collections, for a developer's eyes.</summary>
public static class PrettyPrint
{
    /// <summary>Writes a value; a collection is written as {{ 1, 2 }} and a dictionary as {{{{ "a", 1 }}}}.</summary>
    public static void Print(TextWriter output, object? result)
    {
        // A collection that holds itself must end in an exception, not take the process down.
        RuntimeHelpers.EnsureSufficientExecutionStack();
        switch (result)
        {
            case null:
                p(output, "null");
                break;
            case Array array:
                var indexes = Enumerable.Range(array.GetLowerBound(0), array.GetLength(0));
                PrintItems(output, "{{ ", indexes.Select(index => array.GetValue(index)), " }}");
                break;
            case bool truth:
                p(output, truth ? "true" : "false");
                break;
            case string text:
                p(output, $"\"{EscapeString(text)}\"");
                break;
            case IDictionary dictionary:
                PrintItems(output, "{{", PairsOf(dictionary), "}}");
                break;
            case IEnumerable items when WorksAsEnumerable(items):
                PrintItems(output, "{{ ", items, " }}");
                break;
            case char c:
                EscapeChar(output, c);
                break;
            case IFormattable value:
                p(output, value.ToString(null, CultureInfo.InvariantCulture));
                break;
            default:
                p(output, result.ToString());
                break;
        }
    }

    /// <summary>Writes a character between single quotes, escaping the quote, the blank and control characters.</summary>
    public static void EscapeChar(TextWriter output, char c) => p(output, c switch
    {
        '\'' => @"'\''",
        > ' ' => $"'{c}'",
        >= '\a' and <= '\r' => $@"'\{"abtnvfr"[c - '\a']}'",
        _ => $@"'\x{(int)c:x}'",
    });

    /// <summary>Puts a backslash before each double quote and changes nothing else.</summary>
    public static string EscapeString(string s) => s.Replace("\"", "\\\"");

    /// <summary>Writes a text as it is.</summary>
    public static void p(TextWriter output, string? s) => output.Write(s);

    /// <summary>Whether the object is enumerable and gives out an enumerator without throwing.</summary>
    public static bool WorksAsEnumerable(object? obj)
    {
        if (obj is not IEnumerable items)
            return false;

        try
        {
            (items.GetEnumerator() as IDisposable)?.Dispose();
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }

    private static IEnumerable<object?[]> PairsOf(IDictionary dictionary)
    {
        foreach (DictionaryEntry entry in dictionary)
            yield return [entry.Key, entry.Value];
    }

    private static void PrintItems(TextWriter output, string open, IEnumerable items, string close)
    {
        p(output, open);
        var separator = "";
        foreach (var item in items)
        {
            p(output, separator);
            Print(output, item);
            separator = ", ";
        }
        p(output, close);
    }
}
