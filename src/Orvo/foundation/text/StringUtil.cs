using System.Diagnostics.CodeAnalysis;

namespace Orvo.Core;

/// <summary>Hexadecimal texts and joining.</summary>
public static class StringUtil
{
    /// <summary>Two upper-case digits for each byte; empty for null.</summary>
    public static string ToHexString(byte[]? bytes) => Convert.ToHexString(bytes ?? []);

    /// <summary>The bytes of a text of even length, read by the lenient <see cref="Convert2Digest"/>; null for null.</summary>
    [return: NotNullIfNotNull(nameof(text))]
    public static byte[]? FromHexString(string? text)
    {
        if (text == null)
            return null;
        if (text.Length % 2 != 0)
            throw new Exception($"Invalid hex string:{text}");

        var bytes = new byte[text.Length / 2];
        for (var i = 0; i < bytes.Length; i++)
            bytes[i] = (byte)((Convert2Digest(text[2 * i]) << 4) | Convert2Digest(text[2 * i + 1]));
        return bytes;
    }

    /// <summary>The value of a hexadecimal digit of either case. Any other character counts as 15.</summary>
    public static byte Convert2Digest(char c) => (byte)(char.IsAsciiHexDigit(c) ? Radix36Util.ChangeDec((byte)c) : 15);

    /// <summary>Joins the elements, nulls counting as empty; null when there are none.</summary>
    public static string? ImplodeString(ICollection<string?>? strArr, string? sperator) =>
        strArr is { Count: > 0 } ? string.Join(sperator, strArr) : null;
}
