using System.Security.Cryptography;
using System.Text;

namespace Orvo.Core;

public static partial class SecurityUtil
{
    /// <summary>The 16-byte MD5 digest of the whole array.</summary>
    public static byte[] Md5(byte[] inputByteArray) => MD5.HashData(inputByteArray);

    /// <summary>The 16-byte MD5 digest of a range.</summary>
    public static byte[] Md5(byte[] inputByteArray, int offset, int count) => MD5.HashData(inputByteArray.AsSpan(offset, count));

    /// <summary>The MD5 digest of the encoded text, as 32 upper-case hexadecimal digits.</summary>
    public static string Md5(string input, Encoding encoding) => Convert.ToHexString(Md5(encoding.GetBytes(input)));

    /// <summary>The same with an encoding given by name, such as "gb2312"; empty when there is no such encoding.</summary>
    public static string Md5(string input, string encodeType) =>
        FindEncoding(encodeType) is { } encoding ? Md5(input, encoding) : "";

    /// <summary>The CRC-32 of the whole array.</summary>
    public static uint CalculateDigest(byte[] data) => CalculateDigest(data, 0, (uint)data.Length);

    /// <summary>The CRC-32 of a range.</summary>
    public static uint CalculateDigest(byte[] data, uint offset, uint size)
    {
        var crc = new Alder32();
        crc.Update(data, offset, size);
        return crc.GetDigest();
    }

    /// <summary>Whether <paramref name="digest"/> is the CRC-32 of the whole array.</summary>
    public static bool VerifyDigest(uint digest, byte[] data) => digest == CalculateDigest(data);

    /// <summary>Whether <paramref name="digest"/> is the CRC-32 of a range.</summary>
    public static bool VerifyDigest(uint digest, byte[] data, uint offset, uint size) =>
        digest == CalculateDigest(data, offset, size);

    private static Encoding? FindEncoding(string name)
    {
        try
        {
            return CodePagesEncodingProvider.Instance.GetEncoding(name) ?? Encoding.GetEncoding(name);
        }
        catch (Exception exception) when (exception is ArgumentException or NotSupportedException)
        {
            return null;
        }
    }
}
