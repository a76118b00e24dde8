using System.Security.Cryptography;
using System.Text;

namespace Orvo.Core;

// DES in ECB mode with PKCS #7 padding. The vector is accepted, but that mode makes no use of it.
public static partial class SecurityUtil
{
    private const int DesKeyLength = 8;

    /// <summary>The text form of DES cipher bytes.</summary>
    public enum OutputStyle
    {
        Base64,
        Hex16Str,
    }

    /// <summary>Enciphers bytes with an 8-byte key; throws for another length or a weak key.</summary>
    public static byte[] DesEncrypt(byte[] inputByteArray, byte[] desKey, byte[] desIV)
    {
        using var des = CreateDes(desKey, desIV);
        return des.EncryptEcb(inputByteArray, PaddingMode.PKCS7);
    }

    /// <summary>Deciphers bytes; throws when their padding shows a wrong key or damage.</summary>
    public static byte[] DesDecrypt(byte[] inputByteArray, byte[] desKey, byte[] desIV)
    {
        using var des = CreateDes(desKey, desIV);
        return des.DecryptEcb(inputByteArray, PaddingMode.PKCS7);
    }

    /// <summary>Enciphers text. The key's bytes are cut, or padded with zeros, to 8.</summary>
    public static string DesEncrypt(string stringToEncrypt, string sKey, string sIV, Encoding encoding, OutputStyle outputStyle)
    {
        var cipher = DesEncrypt(encoding.GetBytes(stringToEncrypt), GetKeys(sKey, encoding), GetKeys(sIV, encoding));
        return outputStyle == OutputStyle.Base64 ? Convert.ToBase64String(cipher) : Convert.ToHexString(cipher);
    }

    /// <summary>Enciphers text as UTF-8.</summary>
    public static string DesEncrypt(string stringToEncrypt, string sKey, string sIV, OutputStyle outputStyle) =>
        DesEncrypt(stringToEncrypt, sKey, sIV, Encoding.UTF8, outputStyle);

    /// <summary>Enciphers text, with the key as the vector too.</summary>
    public static string DesEncrypt(string stringToEncrypt, string key, Encoding encoding, OutputStyle outputStyle) =>
        DesEncrypt(stringToEncrypt, key, key, encoding, outputStyle);

    /// <summary>Enciphers text as UTF-8, with the key as the vector too.</summary>
    public static string DesEncrypt(string stringToEncrypt, string key, OutputStyle outputStyle) =>
        DesEncrypt(stringToEncrypt, key, Encoding.UTF8, outputStyle);

    /// <summary>Enciphers text with the game's DES key.</summary>
    public static string DesEncrypt(string stringToEncrypt, Encoding encoding, OutputStyle outputStyle) =>
        DesEncrypt(stringToEncrypt, DEFAULT_KEY, DEFAULT_IV, encoding, outputStyle);

    /// <summary>Enciphers text as UTF-8 with the game's DES key.</summary>
    public static string DesEncrypt(string stringToEncrypt, OutputStyle outputStyle) =>
        DesEncrypt(stringToEncrypt, Encoding.UTF8, outputStyle);

    /// <summary>Deciphers text; a null encoding gives the empty string. Hexadecimal digits may be of either case.</summary>
    public static string DesDecrypt(string strClipher, string key, string IV, Encoding? encoding, OutputStyle outputStyle)
    {
        if (encoding is null)
            return "";

        var cipher = outputStyle == OutputStyle.Base64 ? Convert.FromBase64String(strClipher) : Convert.FromHexString(strClipher);
        return encoding.GetString(DesDecrypt(cipher, GetKeys(key, encoding), GetKeys(IV, encoding)));
    }

    /// <summary>Deciphers UTF-8 text.</summary>
    public static string DesDecrypt(string strClipher, string key, string IV, OutputStyle outputStyle) =>
        DesDecrypt(strClipher, key, IV, Encoding.UTF8, outputStyle);

    /// <summary>Deciphers text, with the key as the vector too.</summary>
    public static string DesDecrypt(string strClipher, string key, Encoding? encoding, OutputStyle outputStyle) =>
        DesDecrypt(strClipher, key, key, encoding, outputStyle);

    /// <summary>Deciphers UTF-8 text, with the key as the vector too.</summary>
    public static string DesDecrypt(string strClipher, string key, OutputStyle outputStyle) =>
        DesDecrypt(strClipher, key, Encoding.UTF8, outputStyle);

    /// <summary>Deciphers text with the game's DES key.</summary>
    public static string DesDecrypt(string strClipher, Encoding? encoding, OutputStyle outputStyle) =>
        DesDecrypt(strClipher, DEFAULT_KEY, DEFAULT_IV, encoding, outputStyle);

    /// <summary>Deciphers UTF-8 text with the game's DES key.</summary>
    public static string DesDecrypt(string strClipher, OutputStyle outputStyle) =>
        DesDecrypt(strClipher, Encoding.UTF8, outputStyle);

    private static byte[] GetKeys(string key, Encoding encoding)
    {
        var bytes = encoding.GetBytes(key);
        Array.Resize(ref bytes, DesKeyLength);
        return bytes;
    }

    private static DES CreateDes(byte[] key, byte[] vector)
    {
        var des = DES.Create();
        try
        {
            des.Key = key;
            des.IV = vector;
            return des;
        }
        catch
        {
            des.Dispose();
            throw;
        }
    }
}
