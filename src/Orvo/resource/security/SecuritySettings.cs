namespace Orvo.Core;

/// <summary>The keys that a packaged game brings with it. Orvo has none of its own, so by default nothing verifies.</summary>
public sealed class SecuritySettings
{
    /// <summary>The settings that <see cref="SecurityUtil"/> works with; the host sets them before reading a module.</summary>
    public static SecuritySettings Current { get; set; } = new();

    /// <summary>The public RSA key, as XML key text, that modules and signed blobs are checked against.</summary>
    public string? VerificationKey { get; init; }

    /// <summary>The seed of the byte permutation; a module reads back only under the seed that it was written with.</summary>
    public int ModuleSeed { get; init; }

    /// <summary>The key, of 8 ASCII characters, of the DES string ciphers that are given none.</summary>
    public string? DesKey { get; init; }

    /// <summary>The initialisation vector, of 8 ASCII characters, that goes with <see cref="DesKey"/>.</summary>
    public string? DesIV { get; init; }
}
