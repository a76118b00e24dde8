/*
 * Splits the JSON text into tokens and reads its strings and numbers for the parsing methods,
 * which all share the cursor seek. It stands just after the last character taken. For a string or
 * a number, TakeNextToken consumes only the first character, so the caller must go on with
 * ParseString, ParseNumber or TakeNumber before it asks for another token. Malformed text ends in
 * an exception, after which the cursor is wherever the reading stopped.
 */
using System.Globalization;
using System.Text;

namespace Orvo.Core;

public sealed partial class JsonTextReader
{
    /// <summary>
    /// Made at the first string with an escape, then cleared and reused for later ones.
    /// </summary>
    private StringBuilder? tmp;

    private static FormatException UnclosedString() => new("Unexpectedly reached end of string");

    /// <summary>
    /// Signs may stand anywhere among the digits, and the last one wins. L and U name the kind, and the digits wrap into
    /// 64 bits; only a number without a suffix takes the smallest kind that holds it.
    /// </summary>
    private static object ParseInteger(ReadOnlySpan<char> text, char suffix)
    {
        ulong magnitude = 0;
        bool negative = false;
        bool overflowed = false;
        foreach (char c in text)
        {
            if (char.IsAsciiDigit(c))
            {
                uint digit = (uint)(c - '0');
                // Tested before multiplying, as the wrapped result would no longer show it. After
                // 1844674407370955161 a digit 5 still fits, giving ulong.MaxValue, while a 6 sets
                // the flag.
                overflowed |= magnitude > (ulong.MaxValue - digit) / 10;
                magnitude = unchecked(magnitude * 10 + digit);
            }
            else
            {
                negative = c == '-';
            }
        }

        // Leaves before the overflow test, so 18446744073709551615L becomes -1.
        if (suffix is 'L' or 'U')
        {
            long wrapped = unchecked(negative ? -(long)magnitude : (long)magnitude);
            // Without the cast to object, the conditional would widen the uint to long and box the
            // wrong kind.
            return suffix == 'L' ? wrapped : (object)(uint)wrapped;
        }

        if (overflowed)
            throw new OverflowException("The integer is beyond 64 bits.");
        // Beyond long.MaxValue a number without a suffix stays a ulong; the cast to object keeps
        // the arms from all turning into double.
        if (!negative && magnitude > long.MaxValue)
            return suffix switch { 'D' => (double)magnitude, 'F' => (float)magnitude, _ => (object)magnitude };

        // Int128 can negate 9223372036854775808, which gives long.MinValue exactly; one further
        // down, the checked cast throws.
        long value = negative ? checked((long)-(Int128)magnitude) : (long)magnitude;
        // An int results only if the cast loses nothing: 2147483647 becomes an int, 2147483648
        // stays a long.
        return suffix switch
        {
            'D' => (double)value,
            'F' => (float)value,
            _ => value == (int)value ? Boxes.Of((int)value) : value,
        };
    }

    /// <summary>
    /// Skips any run of commas, also before a closing bracket, so [1,,2,] reads like [1,2].
    /// </summary>
    private Token TakeTokenAfterCommas()
    {
        Token token = TakeNextToken();
        while (token == Token.Comma)
            token = TakeNextToken();
        return token;
    }

    /// <summary>
    /// White space maps to None and keeps the loop going. Running out of text throws, so callers
    /// never have to handle an end token.
    /// </summary>
    private Token TakeNextToken()
    {
        while (seek < jsonText.Length)
        {
            Token token = jsonText[seek++] switch
            {
                ' ' or '\t' or '\n' or '\r' => Token.None,
                '{' => Token.ObjectOpen,
                '}' => Token.ObjectClose,
                '[' => Token.ArrayOpen,
                ']' => Token.ArrayClose,
                ':' => Token.Colon,
                ',' => Token.Comma,
                '"' => Token.String,
                (>= '0' and <= '9') or '+' or '-' or '.' => Token.Number,
                't' when TakeLetters("rue") => Token.True,
                'f' when TakeLetters("alse") => Token.False,
                'n' when TakeLetters("ull") => Token.Null,
                _ => throw NoToken(),
            };
            if (token != Token.None)
                return token;
        }

        throw new FormatException("Reached end of string unexpectedly");
    }

    private FormatException NoToken()
    {
        // Steps back onto the offending character, so that the message gives its index.
        seek--;
        return ErrorHere("Could not find token at index ");
    }

    /// <summary>
    /// Moves the cursor only on a full match. What follows the word is not examined and is left for
    /// the next token.
    /// </summary>
    private bool TakeLetters(string letters)
    {
        if (!jsonText.AsSpan(seek).StartsWith(letters))
            return false;

        seek += letters.Length;
        return true;
    }

    /// <summary>Reads from after the opening quote. Without escapes the result is a piece of the text itself.</summary>
    private ReadOnlySpan<char> ParseString()
    {
        ReadOnlySpan<char> piece = TakePlainCharacters();
        // The cursor is on a quote or a backslash here, because TakePlainCharacters throws when
        // neither is left; the index is therefore in range.
        if (jsonText[seek++] == '"')
            return piece;

        StringBuilder text = (tmp ??= new StringBuilder()).Clear().Append(piece);
        // Each pass starts just after a backslash, and the loop ends once the closing quote is
        // taken.
        do
        {
            if (TakeEscape() is char unescaped)
                text.Append(unescaped);
            text.Append(TakePlainCharacters());
        }
        while (jsonText[seek++] != '"');

        // The copy is needed because the next string with an escape clears the builder.
        return text.ToString();
    }

    /// <summary>Takes everything before the next quote or backslash.</summary>
    private ReadOnlySpan<char> TakePlainCharacters()
    {
        ReadOnlySpan<char> rest = jsonText.AsSpan(seek);
        int length = rest.IndexOfAny('"', '\\');
        if (length < 0)
            throw UnclosedString();

        seek += length;
        return rest[..length];
    }

    /// <summary>Reads from after a backslash; null for an escape that is unknown or cut short, which is dropped.</summary>
    private char? TakeEscape()
    {
        if (seek == jsonText.Length)
            throw UnclosedString();

        char letter = jsonText[seek++];
        // Dropping an escape removes only the backslash and its letter; the characters after them
        // are read as ordinary text.
        return letter switch
        {
            '"' or '\\' or '/' => letter,
            'b' => '\b',
            'f' => '\f',
            'n' => '\n',
            'r' => '\r',
            't' => '\t',
            'u' when jsonText.Length - seek >= 4 => TakeCodeUnit(),
            _ => null,
        };
    }

    /// <summary>
    /// Needs four characters at the cursor, as the caller has checked. For 0041 the unit goes 0, 0,
    /// 4, 65, which is A. A surrogate pair arrives as two escapes, one half from each.
    /// </summary>
    private char TakeCodeUnit()
    {
        int unit = 0;
        foreach (char digit in jsonText.AsSpan(seek, 4))
            unit = unit * 16 + (char.IsAsciiHexDigit(digit) ? Uri.FromHex(digit) : 0);

        seek += 4;
        return (char)unit;
    }

    /// <summary>Takes a number's text without its suffix; its first character is already taken.</summary>
    private ReadOnlySpan<char> TakeNumber()
    {
        int start = seek - 1;
        while (seek < jsonText.Length && jsonText[seek] is (>= '0' and <= '9') or '+' or '-' or '.' or 'e' or 'E')
            seek++;
        return jsonText.AsSpan(start..seek);
    }

    private object ParseNumber()
    {
        ReadOnlySpan<char> text = TakeNumber();
        // The suffix is consumed here, so it does not turn up as the next token; default means
        // that there is none.
        char suffix = seek < jsonText.Length && jsonText[seek] is 'D' or 'F' or 'U' or 'L' ? jsonText[seek++] : default;
        // The suffix does not decide the path: 12D has no point or exponent, so ParseInteger reads
        // it and returns a double.
        if (!text.ContainsAny('.', 'e', 'E'))
            return ParseInteger(text, suffix);

        double value = double.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
        // The cast to object keeps the float from being widened back to double before it is boxed.
        return suffix == 'F' ? (float)value : (object)value;
    }
}
