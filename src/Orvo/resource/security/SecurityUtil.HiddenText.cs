using System.Diagnostics.CodeAnalysis;

namespace Orvo.Core;

// The "ENC0" form only keeps text from a casual glance: it is a header, then every byte complemented.
public static partial class SecurityUtil
{
    private static readonly byte[] header = [.. "ENC0"u8];

    /// <summary>Whether the bytes begin with the "ENC0" header.</summary>
    public static bool IsEncrypted([NotNullWhen(true)] byte[]? rawBytes) => rawBytes.AsSpan().StartsWith(header);

    /// <summary>The "ENC0" form of the bytes, as a new array.</summary>
    [return: NotNullIfNotNull(nameof(unencryptBytes))]
    public static byte[]? TextEncrypt(byte[]? unencryptBytes) =>
        unencryptBytes is null ? null : [.. header, .. Complement(unencryptBytes)];

    /// <summary>Undoes <see cref="TextEncrypt"/>; bytes without the header come back as the same array.</summary>
    [return: NotNullIfNotNull(nameof(encryptBytes))]
    public static byte[]? TextUnencrypt(byte[]? encryptBytes) =>
        IsEncrypted(encryptBytes) ? Complement(encryptBytes[header.Length..]) : encryptBytes;

    private static byte[] Complement(byte[] bytes) => Array.ConvertAll(bytes, value => (byte)~value);
}
