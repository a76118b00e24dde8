using System.Buffers.Binary;
using System.Security.Cryptography;

namespace Orvo.Core;

// A signed blob is the data, its signature, the data's length (4 bytes, big-endian) and the trailer.
public static partial class SecurityUtil
{
    private static ReadOnlySpan<byte> BlobTrailer => "QJCC"u8;

    /// <summary>The PKCS #1 v1.5 signature over the data's MD5 digest, or null when the private key cannot sign.</summary>
    public static byte[]? RSASignatureFormatter(string? key, byte[] source)
    {
        try
        {
            using var rsa = LoadKey(key);
            return rsa.SignData(source, HashAlgorithmName.MD5, RSASignaturePadding.Pkcs1);
        }
        catch (Exception)
        {
            return null;
        }
    }

    /// <summary>Checks a signature; false on any failure. A null key selects the game's verification key.</summary>
    public static bool RSASignatureDeformatter(string? key, byte[]? source, byte[]? signature) =>
        source is not null && Verify(key, source, signature);

    /// <summary>Makes a signed blob, which carries the data with its signature; null when the private key cannot sign.</summary>
    public static byte[]? RSASignatureFormatterEx(string? key, byte[] source) =>
        RSASignatureFormatter(key, source) is { } signature
            ? [.. source, .. signature, .. BigEndian(source.Length), .. BlobTrailer]
            : null;

    /// <summary>Checks a signed blob; false on any failure. A null key selects the game's verification key.</summary>
    [Bound]
    public static bool RSASignatureDeformatterEx(string? key, byte[]? source)
    {
        var blob = source.AsSpan();
        var contentLength = blob.Length - sizeof(uint) - BlobTrailer.Length;
        if (contentLength < 0 || !blob.EndsWith(BlobTrailer))
            return false;

        var dataLength = BinaryPrimitives.ReadUInt32BigEndian(blob[contentLength..]);
        return dataLength <= contentLength && Verify(key, blob[..(int)dataLength], blob[(int)dataLength..contentLength]);
    }

    /// <summary>Encrypts one block with PKCS #1 v1.5 padding. A null key selects the game's verification key.</summary>
    public static byte[] RSAEncrypt(string? key, byte[] bs)
    {
        using var rsa = LoadKey(key ?? DEFAULT_RSA_PUBLIC_KEY);
        return rsa.Encrypt(bs, RSAEncryptionPadding.Pkcs1);
    }

    /// <summary>Undoes <see cref="RSAEncrypt"/> with the private key.</summary>
    public static byte[] RSADecrypt(string key, byte[] bs)
    {
        using var rsa = LoadKey(key);
        return rsa.Decrypt(bs, RSAEncryptionPadding.Pkcs1);
    }

    private static bool Verify(string? key, ReadOnlySpan<byte> data, ReadOnlySpan<byte> signature)
    {
        try
        {
            using var rsa = LoadKey(key ?? DEFAULT_RSA_PUBLIC_KEY);
            return rsa.VerifyData(data, signature, HashAlgorithmName.MD5, RSASignaturePadding.Pkcs1);
        }
        catch (Exception)
        {
            return false;
        }
    }

    private static RSA LoadKey(string? key)
    {
        ArgumentNullException.ThrowIfNull(key);
        var rsa = RSA.Create();
        try
        {
            rsa.FromXmlString(key);
            return rsa;
        }
        catch
        {
            rsa.Dispose();
            throw;
        }
    }
}
