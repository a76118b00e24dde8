/*
 * Turns properties text into key and value pairs, lazily, as the caller enumerates Read. Each
 * trimmed line is split on its raw characters and only then unescaped, so an escaped separator or
 * blank stays in its key. The escape readers share one index by reference, each moving it past
 * what it took. Repeated keys are all returned, in text order.
 */
using System.Text;

namespace Orvo.Core;

/// <summary>Properties text: on each line a key, then '=', ':' or blanks, then a value. '#' starts a comment line.</summary>
internal static class PropertyText
{
    private const string Blanks = " \t\f";

    /// <summary>The unescaped pairs, a line at a time, so that a broken escape throws only after the pairs before it.</summary>
    public static IEnumerable<(string Key, string Value)> Read(TextReader reader)
    {
        while (reader.ReadLine()?.Trim() is { } line)
        {
            if (line is "" or ['#', ..])
                continue;

            var keyEnd = FindKeyEnd(line);
            var valueStart = SkipBlanks(line, keyEnd);
            // At most one separator is dropped: "a = =b" gives "a" and "=b".
            if (valueStart < line.Length && IsSeparator(line[valueStart]))
                valueStart = SkipBlanks(line, valueStart + 1);
            yield return (LoadConvert(line, 0, keyEnd), LoadConvert(line, valueStart, line.Length));
        }
    }

    private static bool IsSeparator(char c) => c is '=' or ':';

    private static int FindKeyEnd(string line)
    {
        for (var i = 0; i < line.Length; i++)
        {
            // Skips the escaped character, so in "a\=b=c" the key ends at index 4 and reads "a=b".
            if (line[i] == '\\')
                i++;
            else if (IsSeparator(line[i]) || Blanks.Contains(line[i]))
                return i;
        }
        return line.Length;
    }

    private static int SkipBlanks(string line, int index) => line.Length - line.AsSpan(index).TrimStart(Blanks).Length;

    /// <summary>Undoes the backslash escapes in a stretch of a line.</summary>
    private static string LoadConvert(string line, int index, int end)
    {
        var text = new StringBuilder(end - index);
        while (index < end)
        {
            var c = line[index++];
            text.Append(c == '\\' ? ReadEscape(line, ref index) : c);
        }
        return text.ToString();
    }

    private static char ReadEscape(string line, ref int index) => TakeEscaped(line, ref index) switch
    {
        't' => '\t',
        'n' => '\n',
        'r' => '\r',
        'f' => '\f',
        'u' => ReadCharacterCode(line, ref index),
        var other => other,
    };

    private static char ReadCharacterCode(string line, ref int index)
    {
        var code = 0;
        for (var digits = 0; digits < 4; digits++)
        {
            var digit = TakeEscaped(line, ref index);
            // Checked here because Convert2Digest would count any other character as 15.
            if (!char.IsAsciiHexDigit(digit))
                throw new FormatException(@"Malformed \uxxxx encoding.");
            // Each digit adds four bits, so 0041 gives 65, 'A', and four digits just fill a char.
            code = (code << 4) | StringUtil.Convert2Digest(digit);
        }
        return (char)code;
    }

    /// <summary>
    /// Bounded by the whole line, not by the stretch that LoadConvert was given.
    /// </summary>
    private static char TakeEscaped(string line, ref int index) =>
        index < line.Length ? line[index++] : throw new IndexOutOfRangeException("The line ends inside an escape.");
}
