namespace Orvo.Engine;

/// <summary>What a game's maker fixes when packing it. No patch can change these.</summary>
public sealed class GameSettings
{
    /// <summary>The name that the window and notifications show.</summary>
    public string Title { get; init; } = "Orvo";

    /// <summary>The scene that the game opens with.</summary>
    public string FirstScene { get; init; } = "LauncherScene";

    /// <summary>The public RSA key, as XML key text, that modules are checked against. The packer fills it in.</summary>
    public string? VerificationKey { get; init; }

    /// <summary>The seed of the permutation that the modules' bytes went through.</summary>
    public int ModuleSeed { get; init; }

    /// <summary>The default key of the DES string ciphers, 8 ASCII characters.</summary>
    public string? DesKey { get; init; }

    /// <summary>The initialisation vector that goes with <see cref="DesKey"/>.</summary>
    public string? DesIV { get; init; }

    /// <summary>What the ads service knows the game by.</summary>
    public string AdsGameId { get; init; } = "";

    /// <summary>What the attribution service knows the game by.</summary>
    public string AttributionAppId { get; init; } = "";

    /// <summary>What <see cref="LargestFile"/> is unless a game sets it: 256 MiB.</summary>
    public const int DefaultLargestFile = 256 << 20;

    /// <summary>The most bytes that one file unpacked from a zip may hold: bundles, packages and archives alike.</summary>
    public int LargestFile { get; init; } = DefaultLargestFile;

    internal static GameSettings Read(string path, int? largestFile = null) =>
        (GameSettings)new FieldReader(new(null, null)).ReadData(ContentValue.Read(path, largestFile), typeof(GameSettings));
}
