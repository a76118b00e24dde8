using System.Text;

namespace Orvo.Core;

/// <summary>Helpers for the bytes of text files.</summary>
public static class BytesUtil
{
    /// <summary>A copy without the leading UTF-8 byte-order mark, or the same array if it has none. The path is unused.</summary>
    [Bound]
    public static byte[] EscapeBom(string? path, byte[] bytes)
    {
        var mark = Encoding.UTF8.Preamble;
        return bytes.AsSpan().StartsWith(mark) ? bytes[mark.Length..] : bytes;
    }
}
