namespace Orvo.Core;

/// <summary>
/// Signed modules, signatures, digests and ciphers. RSA keys are XML key text (&lt;RSAKeyValue&gt;), and the default keys
/// are those of <see cref="SecuritySettings.Current"/>. Any thread may call any member.
/// </summary>
public static partial class SecurityUtil
{
    private static string DEFAULT_RSA_PUBLIC_KEY => SecuritySettings.Current.VerificationKey ?? throw NotSet("verification key");

    private static string DEFAULT_KEY => SecuritySettings.Current.DesKey ?? throw NotSet("DES key");

    private static string DEFAULT_IV => SecuritySettings.Current.DesIV ?? throw NotSet("DES vector");

    private static InvalidOperationException NotSet(string setting) => new($"The game's settings hold no {setting}.");
}
