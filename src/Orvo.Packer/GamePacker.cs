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
    /// a bad one throws <see cref="ContentException"/>, and the earlier output stays as it was.
    /// </summary>
    public string Pack(string outputFolder)
    {
        // An output that cannot be written is told before the work, not after it.
        using var output = new OutputFolder(outputFolder);
        Report($"Reading {ContentFolder}");
        var content = new ContentFolder(ContentFolder);
        var settings = content.ReadSettings();
        var key = SigningKeys.Read(PrivateKeyFile);
        Report("Signing the modules");
        List<Bundle> bundles =
        [
            SignModule("cfg1", LauncherModule, key.Private, settings),
            SignModule("cfg2", GameModule, key.Private, settings),
        ];
        Report("Packing the bundles");
        foreach (var bundle in content.ReadBundles())
        {
            bundles.Add(bundle);
            Report($"Packed the bundle {bundle.Name}");
        }
        Report("Packing the resources and the package");
        var package = Assemble(content, WithKey(settings, key.Public), bundles);

        Report("Loading every asset as the player will");
        PackageCheck.Run(output.Stage(package, bundles), content, bundles);
        Report($"Writing {outputFolder}");
        return output.Publish();
    }

    private void Report(string step) => Progress?.Invoke(step);

    private static Bundle SignModule(string name, string file, string privateKey, GameSettings settings)
    {
        var assembly = ContentFile.Read(file);
        var running = SecuritySettings.Current;
        try
        {
            AssemblyName.GetAssemblyName(file);
            SecuritySettings.Current = new() { ModuleSeed = settings.ModuleSeed };
            return Bundle.OfBytes(name, file, SecurityUtil.MixedEncrypted(assembly, privateKey));
        }
        catch (BadImageFormatException exception)
        {
            throw new ContentException(file, "This is not a .NET assembly.", exception);
        }
        finally
        {
            SecuritySettings.Current = running;
        }
    }

    private static byte[] WithKey(GameSettings settings, string publicKey)
    {
        var json = JsonSerializer.SerializeToNode(settings)!;
        json[nameof(GameSettings.VerificationKey)] = publicKey;
        return JsonSerializer.SerializeToUtf8Bytes(json);
    }

    private static byte[] Assemble(ContentFolder content, byte[] settings, List<Bundle> bundles)
    {
        var package = new ZipBuilder();
        package.Add(GamePackage.SettingsEntry, settings, GamePackage.SettingsEntry);
        package.Add(GamePackage.ResourcesName, content.ZipResources(), GamePackage.ResourcesName);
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
