using System.Reflection;
using System.Text.Json;
using Orvo.Core;

namespace Orvo.Packer;

/// <summary>Packs a content folder and two modules. The same input always gives the same bytes.</summary>
public sealed class GamePacker
{
    /// <summary>The packaged game's name in the output folder.</summary>
    public const string PackageName = "game.zip";

    /// <summary>The folder, in the output folder, that holds each bundle as a file for a server to hand out.</summary>
    public const string PatchFolderName = "patch";

    /// <summary>The folder that holds the settings, scenes, resources, bundles and tables.</summary>
    public required string ContentFolder { get; init; }

    /// <summary>The assembly that becomes the bundle "cfg1".</summary>
    public required string LauncherModule { get; init; }

    /// <summary>The assembly that becomes the bundle "cfg2".</summary>
    public required string GameModule { get; init; }

    /// <summary>A file from <see cref="SigningKeys.Make"/>. Its public half goes into the package's settings.</summary>
    public required string PrivateKeyFile { get; init; }

    /// <summary>Told, on the packing thread, what the packer is doing, in a few words for a progress line.</summary>
    public Action<string>? Progress { get; init; }

    /// <summary>
    /// Writes the package and the patch bundles, and returns the package's path. Every scene and asset is loaded once first:
    /// a bad one throws <see cref="ContentException"/>, and the earlier output stays as it was. So it does when
    /// <paramref name="stopping"/> is cancelled, which throws <see cref="OperationCanceledException"/> at the next step.
    /// </summary>
    public string Pack(string outputFolder, CancellationToken stopping = default)
    {
        // Told before the output is made, since once there it would be read as content, and fail every later pack.
        if (IsWithin(outputFolder, ContentFolder))
        {
            throw new ContentException(outputFolder,
                $"The output cannot lie in the content folder {ContentFolder}, which holds only what is packed.");
        }

        // An output that cannot be written is told before the work, not after it.
        using var output = new OutputFolder(outputFolder);
        Report($"Reading {ContentFolder}");
        var content = new ContentFolder(ContentFolder) { Stopping = stopping };
        var settings = content.Settings;
        var key = SigningKeys.Read(PrivateKeyFile);
        Report("Signing the modules");
        List<Bundle> bundles =
        [
            SignModule("cfg1", LauncherModule, ModuleContract.Launcher, key.Private, settings),
            SignModule("cfg2", GameModule, ModuleContract.Game, key.Private, settings),
        ];
        bundles.AddRange(content.ReadBundles(name => Report($"Packing the bundle {name}")));
        Report("Packing the resources and the package");
        var package = Assemble(content, WithKey(settings, key.Public), bundles);

        Report("Loading every asset as the player will");
        PackageCheck.Run(output.Stage(package, bundles), content, bundles, stopping);
        Report($"Writing {outputFolder}");
        return output.Publish(stopping);

        void Report(string step)
        {
            stopping.ThrowIfCancellationRequested();
            Progress?.Invoke(step);
        }
    }

    private static bool IsWithin(string folder, string parent)
    {
        var path = Path.GetRelativePath(Path.GetFullPath(parent), Path.GetFullPath(folder));
        var up = $"..{Path.DirectorySeparatorChar}";
        return !Path.IsPathRooted(path) && path != ".." && !path.StartsWith(up, StringComparison.Ordinal);
    }

    private Bundle SignModule(string name, string file, ModuleContract contract, string privateKey, GameSettings settings)
    {
        var assembly = InputFile.Read(file);
        try
        {
            AssemblyName.GetAssemblyName(file);
            if (contract.Check(assembly) is { } breach)
                throw new ContentException(file, breach + SwapHint(contract, assembly));
        }
        catch (BadImageFormatException exception)
        {
            throw new ContentException(file, "This is not a .NET assembly.", exception);
        }

        // Signed under the content's own seed, which is passed and not set for the process: a game or another pack may run
        // beside this one, each with a seed of its own.
        var signed = SecurityUtil.MixedEncrypted(assembly, privateKey, settings.ModuleSeed);
        return Bundle.OfBytes(name, file, signed, settings.LargestFile);
    }

    // The two modules are easily given the wrong way round, and each then keeps the other's contract. Only then is a swap
    // the cure: two modules of one kind are the wrong way round neither way.
    private string SwapHint(ModuleContract contract, byte[] assembly)
    {
        var other = contract == ModuleContract.Launcher ? ModuleContract.Game : ModuleContract.Launcher;
        if (other.Check(assembly) is not null)
            return "";
        if (IsOneModuleTwice())
            return $" It is one {other.Kind} module, given twice: as the launcher and as the game.";

        return Keeps(contract, contract == ModuleContract.Launcher ? GameModule : LauncherModule)
            ? $" It is a {other.Kind} module: are the two the wrong way round?"
            : $" It is a {other.Kind} module.";
    }

    private static bool Keeps(ModuleContract contract, string file)
    {
        try
        {
            return File.Exists(file) && contract.Check(File.ReadAllBytes(file)) is null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or BadImageFormatException)
        {
            return false;
        }
    }

    private bool IsOneModuleTwice() =>
        Path.GetFullPath(LauncherModule) == Path.GetFullPath(GameModule)
        || (File.Exists(LauncherModule) && File.Exists(GameModule)
            && File.ReadAllBytes(LauncherModule).AsSpan().SequenceEqual(File.ReadAllBytes(GameModule)));

    private static byte[] WithKey(GameSettings settings, string publicKey)
    {
        var json = JsonSerializer.SerializeToNode(settings)!;
        json[nameof(GameSettings.VerificationKey)] = publicKey;
        return JsonSerializer.SerializeToUtf8Bytes(json);
    }

    private static byte[] Assemble(ContentFolder content, byte[] settings, List<Bundle> bundles)
    {
        var package = new ZipBuilder(content.Settings.LargestFile);
        package.Add(GamePackage.SettingsEntry, settings, content.PathOf(GamePackage.SettingsEntry));
        package.Add(GamePackage.ResourcesName, content.ZipResources(), content.PathOf(Packer.ContentFolder.Resources));
        foreach (var file in content.SceneFiles())
            package.Add(GamePackage.SceneFolder + Path.GetFileName(file), ContentFile.Read(file), file);

        foreach (var bundle in bundles)
        {
            if (!GamePackage.IsBundleName(bundle.Name) || bundle.Name == GamePackage.ResourcesName)
                throw new ContentException(bundle.Source, "A bundle's name has only letters, digits and _-. and is not 'resources'.");

            package.Add(GamePackage.BundleFolder + bundle.Name, bundle.Zip, bundle.Source);
        }
        return package.ToBytes();
    }
}
