using System.Buffers.Binary;
using System.Security.Cryptography;

namespace Orvo.Core;

// A signed module is the signature's length (4 bytes, big-endian), the signature of the plain bytes, and the permuted bytes.
public static partial class SecurityUtil
{
    private const int ByteValues = 256;

    /// <summary>Writes the signed module of <paramref name="source"/>; throws when the private key cannot sign.</summary>
    public static byte[] MixedEncrypted(byte[] source, string key) =>
        MixedEncrypted(source, key, SecuritySettings.Current.ModuleSeed);

    /// <summary>
    /// Writes the signed module of <paramref name="source"/> under a game's own seed, whatever game this process runs; so a
    /// tool signs modules for several games at once. Throws when the private key cannot sign.
    /// </summary>
    public static byte[] MixedEncrypted(byte[] source, string key, int moduleSeed)
    {
        var body = BinrEncrypt(source, moduleSeed);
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
        // Read once, so that a module is read under one game's key and seed even while the settings are replaced.
        var settings = SecuritySettings.Current;
        return Decipher(dest, ref flag, key ?? settings.VerificationKey, settings.ModuleSeed);
    }

    /// <summary>Deciphers a signed module of a game whose key and seed are given, whatever game this process runs.</summary>
    public static byte[]? MixedDecrypt(byte[] dest, ref bool flag, string key, int moduleSeed) =>
        Decipher(dest, ref flag, key, moduleSeed);

    // Without a key nothing verifies, and the bytes still come back.
    private static byte[]? Decipher(byte[] dest, ref bool flag, string? key, int moduleSeed)
    {
        flag = false;
        if (!BinaryPrimitives.TryReadUInt32BigEndian(dest, out var signatureLength))
            return null;

        var content = dest.AsSpan(sizeof(uint));
        if (signatureLength >= content.Length)
            return null;

        var plain = Substitute(content[(int)signatureLength..], Invert(DrawPermutation(moduleSeed)));
        flag = key is not null && Verify(key, plain, content[..(int)signatureLength]);
        return plain;
    }

    /// <summary>Replaces every byte through the permutation of the game's module seed, into a new array.</summary>
    public static byte[] BinrEncrypt(byte[] src) => BinrEncrypt(src, SecuritySettings.Current.ModuleSeed);

    /// <summary>Replaces every byte through the permutation of that seed, into a new array.</summary>
    public static byte[] BinrEncrypt(byte[] src, int moduleSeed) => Substitute(src, DrawPermutation(moduleSeed));

    /// <summary>Undoes <see cref="BinrEncrypt(byte[])"/>, into a new array.</summary>
    public static byte[] BinrDecrypt(byte[] src) => BinrDecrypt(src, SecuritySettings.Current.ModuleSeed);

    /// <summary>Undoes <see cref="BinrEncrypt(byte[], int)"/> under the same seed, into a new array.</summary>
    public static byte[] BinrDecrypt(byte[] src, int moduleSeed) => Substitute(src, Invert(DrawPermutation(moduleSeed)));

    private static int[] DrawPermutation(int moduleSeed) => new BinrRandom(moduleSeed).SelectNFromM(ByteValues, ByteValues);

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
