/*
 * Tests the signing, encryption and digest helpers of SecurityUtil, with the openssl command or
 * fixed values as an independent witness. Many helpers fall back on SecuritySettings.Current when
 * they get no key or seed. That object is process-wide, so the constructor puts in the settings of
 * a made-up game and Dispose restores the earlier ones. Passing null as a key therefore tests the
 * fallback.
 */
using System.Security.Cryptography;
using System.Text;
using Orvo.Core;
using static Orvo.Core.SecurityUtil;
using static Orvo.Tests.TestBytes;

namespace Orvo.Tests;

public sealed class SecurityUtilTests : IDisposable
{
    /// <summary>
    /// Created anew in each run, so signatures made with it cannot be written down as constants. It
    /// is static because creating a key is slow.
    /// </summary>
    private static readonly RSA GameKey = RSA.Create(1024);
    private static readonly string PrivateKey = GameKey.ToXmlString(includePrivateParameters: true);
    private static readonly string PublicKey = GameKey.ToXmlString(includePrivateParameters: false);
    private static readonly byte[] Data = Noise(700);

    /// <summary>
    /// Field initialisers run before the constructor body, so this still gets the earlier settings.
    /// </summary>
    private readonly SecuritySettings replaced = SecuritySettings.Current;
    private readonly TempFolder folder = new();

    public SecurityUtilTests() =>
        SecuritySettings.Current = new() { VerificationKey = PublicKey, ModuleSeed = 42, DesKey = "gamekey1", DesIV = "gamevec1" };

    public void Dispose()
    {
        SecuritySettings.Current = replaced;
        folder.Dispose();
    }

    /// <summary>
    /// Fixed results guard the generator behind the seed: if its sequence changed, data encrypted
    /// earlier could no longer be read.
    /// </summary>
    [Theory]
    [InlineData(12345, "D638B4AEA26987")]
    [InlineData(-7, "8C43EC81931079")]
    public void The_permutation_of_a_seed_never_changes(int seed, string expected)
    {
        byte[] plain = [0, 1, 2, 3, 128, 254, 255];

        Assert.Equal(Hex(expected), BinrEncrypt(plain, seed));
        Assert.Equal(plain, BinrDecrypt(Hex(expected), seed));
    }

    /// <summary>
    /// Not only a count above the pool is refused: a pool of 65,536 fails even for one draw, and
    /// 65,535 fails when all are drawn.
    /// </summary>
    [Theory]
    [InlineData(3, 4)]
    [InlineData(0x10000, 1)]
    [InlineData(0xFFFF, 0xFFFF)]
    public void Refuses_an_impossible_draw(int pool, int count) =>
        Assert.Throws<ArgumentException>(() => new BinrRandom(1).SelectNFromM(pool, count));

    [Theory]
    [InlineData(1024)]
    [InlineData(2048)]
    public void Modules_and_blobs_carry_the_signature_that_openssl_makes(int bits)
    {
        using var key = RSA.Create(bits);
        var signature = ExternalTool.Pipe(Data, "openssl", "dgst", "-md5", "-sign", PemFileOf(key));
        // The signature length comes first in four big-endian bytes: 128 for 1024 bits, and 256
        // for 2048, which needs the second byte. The signature covers the plain data, not the
        // encrypted body behind it.
        byte[] module = [0, 0, (byte)(signature.Length >> 8), (byte)signature.Length, .. signature, .. BinrEncrypt(Data)];
        // Here the data stays readable and the lengths stand at the end: 0x2BC is 700, the length
        // of the data, followed by a marker of four bytes.
        byte[] blob = [.. Data, .. signature, .. Hex("000002BC"), .. "QJCC"u8];

        Assert.Equal(module, MixedEncrypted(Data, key.ToXmlString(true)));
        Assert.Equal(blob, RSASignatureFormatterEx(key.ToXmlString(true), Data));
        Assert.True(Verifies(module, key.ToXmlString(false)));
        Assert.True(RSASignatureDeformatterEx(key.ToXmlString(false), blob));
        Assert.False(Verifies(module, null)); // not the game's key
    }

    [Fact]
    public void A_module_verifies_only_intact_and_under_the_settings_of_its_game()
    {
        var module = MixedEncrypted(Data, PrivateKey);
        var verified = false;

        Assert.Equal(Data, MixedDecrypt(module, ref verified, null));
        Assert.True(verified);
        // Index 10 lies in the signature, behind the four length bytes, so the data still decrypts
        // and only the flag turns false.
        Assert.Equal(Data, MixedDecrypt(Damaged(module, 10), ref verified, null));
        Assert.False(verified);
        Assert.False(Verifies(Damaged(module, ^1), null));

        SecuritySettings.Current = new() { VerificationKey = PublicKey, ModuleSeed = 43 };
        // With another seed the body decrypts to other bytes, which the signature does not match.
        Assert.False(Verifies(module, null));
        SecuritySettings.Current = new() { ModuleSeed = 42 };
        Assert.False(Verifies(module, null));

        // A tool that signs for a game that does not run names the game's key and seed.
        var other = MixedEncrypted(Data, PrivateKey, moduleSeed: 43);
        Assert.Equal(Data, MixedDecrypt(other, ref verified, PublicKey, moduleSeed: 43));
        Assert.True(verified);
        Assert.Equal(BinrEncrypt(Data, 43), other[^Data.Length..]);
    }

    [Theory]
    [InlineData("")]
    [InlineData("000000")]
    [InlineData("00000000")]
    [InlineData("00000002 AABB")]
    [InlineData("80000000 AABB")]
    public void A_module_without_a_body_is_null(string bytes)
    {
        // Starts as true to show that the method resets it even when it returns early. The inputs
        // are too short for the length field, end right after the signature, or give a length that
        // is negative as a signed number.
        var verified = true;
        Assert.Null(MixedDecrypt(Hex(bytes), ref verified, null));
        Assert.False(verified);
    }

    [Fact]
    public void A_blob_changed_anywhere_does_not_verify()
    {
        var blob = RSASignatureFormatterEx(PrivateKey, [1, 2, 3])!;

        Assert.True(RSASignatureDeformatterEx(null, blob));
        // The blob has 139 bytes: 3 of data, 128 of signature, 4 of length and 4 of marker. Each
        // is damaged in turn, so no part of it is ignored.
        Assert.All(Enumerable.Range(0, blob.Length), i => Assert.False(RSASignatureDeformatterEx(null, Damaged(blob, i))));
        // Seven bytes cannot even hold the length and the marker. This and a malformed key give
        // false instead of an exception.
        Assert.False(RSASignatureDeformatterEx(null, blob[^7..]));
        Assert.False(RSASignatureDeformatterEx("<not a key", blob));
    }

    [Fact]
    public void Signing_takes_a_private_key()
    {
        Assert.Null(RSASignatureFormatter(PublicKey, Data));
        Assert.Null(RSASignatureFormatterEx(null, Data));
        // Unlike the two formatters, which return null for an unusable key, this one throws.
        Assert.Throws<CryptographicException>(() => MixedEncrypted(Data, PublicKey));
    }

    /// <summary>
    /// The padding is random, so two ciphertexts of the same data differ. Each side therefore
    /// decrypts what the other has encrypted.
    /// </summary>
    [Fact]
    public void Rsa_encryption_agrees_with_openssl()
    {
        var secret = Noise(50);
        var pem = PemFileOf(GameKey);

        Assert.Equal(secret, ExternalTool.Pipe(RSAEncrypt(null, secret), "openssl", "pkeyutl", "-decrypt", "-inkey", pem));
        Assert.Equal(secret, RSADecrypt(PrivateKey, ExternalTool.Pipe(secret, "openssl", "pkeyutl", "-encrypt", "-inkey", pem)));
    }

    /// <summary>
    /// The key is taken as UTF-8 and then cut or filled with zeros to 8 bytes: "a long key" becomes
    /// "a long k". The text "eight 8!" fills one block exactly, so padding adds a second one.
    /// </summary>
    [Theory]
    [InlineData("key", "6B65790000000000", "")]
    [InlineData("a long key", "61206C6F6E67206B", "eight 8!")]
    [InlineData("密钥", "E5AF86E992A50000", "游戏 text")]
    public void Des_agrees_with_openssl(string key, string keyBytes, string text)
    {
        var arguments = $"enc -des-ecb -K {keyBytes} -provider legacy -provider default".Split(' ');
        var cipher = ExternalTool.Pipe(Encoding.UTF8.GetBytes(text), "openssl", arguments);

        Assert.Equal(Convert.ToBase64String(cipher), DesEncrypt(text, key, OutputStyle.Base64));
        // ECB has no initialisation vector, so the one passed here changes nothing, and decrypting
        // with a different one works.
        Assert.Equal(Convert.ToHexString(cipher), DesEncrypt(text, key, "any vector", OutputStyle.Hex16Str));
        Assert.Equal(text, DesDecrypt(Convert.ToBase64String(cipher), key, OutputStyle.Base64));
        Assert.Equal(text, DesDecrypt(Convert.ToHexStringLower(cipher), key, "other", OutputStyle.Hex16Str));
    }

    [Fact]
    public void Des_without_a_key_uses_the_one_of_the_game()
    {
        var cipher = DesEncrypt("text", OutputStyle.Base64);

        Assert.Equal(DesEncrypt("text", "gamekey1", OutputStyle.Base64), cipher);
        Assert.Equal("text", DesDecrypt(cipher, OutputStyle.Base64));
        // The cast picks the overload that takes an encoding; null there gives an empty text.
        Assert.Equal("", DesDecrypt(cipher, (Encoding?)null, OutputStyle.Base64));

        SecuritySettings.Current = new();
        Assert.Throws<InvalidOperationException>(() => DesEncrypt("text", OutputStyle.Base64));
    }

    [Fact]
    public void Digests_have_their_published_values()
    {
        Assert.Equal("900150983CD24FB0D6963F7D28E17F72", Md5("abc", "utf-8"));
        // The range starts at 1 and takes 3 bytes, so the dashes must not count.
        Assert.Equal(Hex("900150983CD24FB0D6963F7D28E17F72"), Md5([.. "-abc-"u8], 1, 3));
        Assert.Equal(Md5(Hex("D6D0")), Hex(Md5("中", "gb2312")));
        Assert.Equal("", Md5("abc", "no such encoding"));
        // This is the standard check value of CRC-32 for the digits 1 to 9.
        Assert.Equal(0xCBF43926, CalculateDigest([.. "123456789"u8]));
        Assert.True(VerifyDigest(0xCBF43926, [.. "-123456789-"u8], 1, 9));
    }

    [Fact]
    public void Hides_text_behind_a_header_and_passes_other_text_through()
    {
        // Behind the four header bytes every bit is inverted: 00 becomes FF and A5 becomes 5A.
        byte[] hidden = [.. "ENC0"u8, 0xFF, 0x5A];
        byte[] plain = [.. "ENC"u8];

        Assert.Equal(hidden, TextEncrypt([0x00, 0xA5]));
        Assert.Equal([0x00, 0xA5], TextUnencrypt(hidden));
        // Three bytes are shorter than the header, so the very same array comes back.
        Assert.Same(plain, TextUnencrypt(plain));
        Assert.Null(TextUnencrypt(null));
    }

    private static bool Verifies(byte[] module, string? key)
    {
        // Starts as true, so a false result must have been written by MixedDecrypt. The decrypted
        // data is ignored.
        var verified = true;
        MixedDecrypt(module, ref verified, key);
        return verified;
    }

    /// <summary>
    /// Uses one file name for all keys, so a later call in the same test replaces the earlier key.
    /// </summary>
    private string PemFileOf(RSA key) => folder.Write("key.pem", Encoding.ASCII.GetBytes(key.ExportPkcs8PrivateKeyPem()));
}
