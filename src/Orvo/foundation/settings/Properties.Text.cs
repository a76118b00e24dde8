using System.Text;

namespace Orvo.Core;

public partial class Properties
{
    /// <summary>Loads properties text that is UTF-8 unless a byte-order mark says otherwise. The stream stays open.</summary>
    public void LoadFromText(Stream inStream)
    {
        using var reader = new StreamReader(inStream, leaveOpen: true);
        LoadFromText(reader);
    }

    /// <summary>
    /// Loads one setting from each line: a key, then '=', ':' or blanks, then the value. Lines that begin with '#' are
    /// skipped. A broken backslash escape throws, and the lines before it stay loaded.
    /// </summary>
    public void LoadFromText(TextReader sr)
    {
        while (sr.ReadLine()?.Trim() is { } line)
        {
            if (line is "" or ['#', ..])
                continue;

            var keyEnd = FindKeyEnd(line);
            var valueStart = SkipBlanks(line, keyEnd);
            if (valueStart < line.Length && IsSeparator(line[valueStart]))
                valueStart = SkipBlanks(line, valueStart + 1);
            SetProperty(LoadConvert(line, 0, keyEnd), LoadConvert(line, valueStart, line.Length));
        }
    }

    private static bool IsSeparator(char c) => c is '=' or ':';

    private static bool IsBlank(char c) => c is ' ' or '\t' or '\f';

    private static int FindKeyEnd(string line)
    {
        for (var i = 0; i < line.Length; i++)
        {
            if (line[i] == '\\')
                i++;
            else if (IsSeparator(line[i]) || IsBlank(line[i]))
                return i;
        }
        return line.Length;
    }

    private static int SkipBlanks(string line, int index)
    {
        while (index < line.Length && IsBlank(line[index]))
            index++;
        return index;
    }

    /// <summary>Unescapes a stretch of a line. An escape that the end of the line cuts off is an index error.</summary>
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

    private static char ReadEscape(string line, ref int index) => line[index++] switch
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
        for (var end = index + 4; index < end; index++)
        {
            if (!char.IsAsciiHexDigit(line[index]))
                throw new Exception(@"Malformed \uxxxx encoding.");
            code = (code << 4) | StringUtil.Convert2Digest(line[index]);
        }
        return (char)code;
    }
}
