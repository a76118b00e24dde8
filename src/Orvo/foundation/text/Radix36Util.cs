namespace Orvo.Core;

/// <summary>Numbers as upper-case texts in base 36 and base 32.</summary>
public static class Radix36Util
{
    public const string X36 = "0123456789ABCDEFGHIJKLMNOPQRSTUVWXYZ";

    /// <summary>The base-32 digits, without the easily confused 0, 1, I and O: "2" is zero.</summary>
    public const string X32 = "23456789ABCDEFGHJKLMNPQRSTUVWXYZ";

    private static readonly Dictionary<char, int> dict = X32.ToDictionary(digit => digit, X32.IndexOf);

    /// <summary>A number in base 36; empty for a negative one.</summary>
    public static string ConvertTo36(long val) => Format(val, X36);

    /// <summary>A number in base 32; empty for a negative one.</summary>
    public static string ConvertTo32(long val) => Format(val, X32);

    /// <summary>The value of a base-36 text, wrapping on overflow. Any other character, lower case too, throws.</summary>
    public static long ConvertTo10(string ThirtySixStr) =>
        ThirtySixStr.Aggregate(0L, (value, c) => value * X36.Length + Base36Digit(c));

    /// <summary>The value of a base-32 text, wrapping on overflow. Any other character, lower case too, throws.</summary>
    public static long Convert32To10(string ThirtySixStr) =>
        ThirtySixStr.Aggregate(0L, (value, c) => value * X32.Length + dict[c]);

    /// <summary>The value of one ASCII base-36 digit of either case; the character is not checked.</summary>
    public static int ChangeDec(byte ch) => (char)ch switch
    {
        >= 'A' and <= 'Z' => ch - 'A' + 10,
        >= 'a' and <= 'z' => ch - 'a' + 10,
        _ => ch - '0',
    };

    private static int Base36Digit(char c) =>
        X36.IndexOf(c) is var digit and >= 0 ? digit : throw new Exception($"存在不合法字符:{c}");

    private static string Format(long value, string digits)
    {
        if (value < 0)
            return "";

        const int MaxLength = 13; // 63 bits at five to a digit
        Span<char> text = stackalloc char[MaxLength];
        var start = text.Length;
        do
        {
            text[--start] = digits[(int)(value % digits.Length)];
            value /= digits.Length;
        }
        while (value > 0);
        return text[start..].ToString();
    }
}
