using System.Buffers.Binary;
using System.Security.Cryptography;

namespace Orvo.Core;

// A signed module is the signature's length (4 bytes, big-endian), the signature of the plain bytes, and the permuted bytes.
public static partial class SecurityUtil
{
    private const int ByteValues = 256;

    /// <summary>Writes the signed module of <paramref name="source"/>; throws when the private key cannot sign.</summary>
    public static byte[] MixedEncrypted(byte[] source, string key)
    {
        var body = BinrEncrypt(source);
        var signature = RSASignatureFormatter(key, source)
            ?? throw new CryptographicException("The module cannot be signed: the key is not a private RSA key in XML form.");
        return [.. BigEndian(signature.Length), .. signature, .. body];
    }

    /// <summary>
    /// Deciphers a signed module, or gives null when it has no body. The bytes come back even when the signature is
    /// wrong: trust them only if <paramref name="flag"/> is true. A null key selects the game's verification key.
    /// </summary>
    public static byte[]? MixedDecrypt(byte[] dest, ref bool flag, string? key = null)
    {
        flag = false;
        if (!BinaryPrimitives.TryReadUInt32BigEndian(dest, out var signatureLength))
            return null;

        var content = dest.AsSpan(sizeof(uint));
        if (signatureLength >= content.Length)
            return null;

        var plain = Substitute(content[(int)signatureLength..], Invert(DrawPermutation()));
        flag = Verify(key, plain, content[..(int)signatureLength]);
        return plain;
    }

    /// <summary>Replaces every byte through the permutation of the game's module seed, into a new array.</summary>
    public static byte[] BinrEncrypt(byte[] src) => Substitute(src, DrawPermutation());

    /// <summary>Undoes <see cref="BinrEncrypt"/>, into a new array.</summary>
    public static byte[] BinrDecrypt(byte[] src) => Substitute(src, Invert(DrawPermutation()));

    private static int[] DrawPermutation() =>
        new BinrRandom(SecuritySettings.Current.ModuleSeed).SelectNFromM(ByteValues, ByteValues);

    private static int[] Invert(int[] permutation)
    {
        var inverse = new int[permutation.Length];
        for (var i = 0; i < permutation.Length; i++)
            inverse[permutation[i]] = i;
        return inverse;
    }

    private static byte[] Substitute(ReadOnlySpan<byte> source, int[] table)
    {
        var result = new byte[source.Length];
        for (var i = 0; i < source.Length; i++)
            result[i] = (byte)table[source[i]];
        return result;
    }

    private static byte[] BigEndian(int value)
    {
        var bytes = new byte[sizeof(int)];
        BinaryPrimitives.WriteInt32BigEndian(bytes, value);
        return bytes;
    }
}
