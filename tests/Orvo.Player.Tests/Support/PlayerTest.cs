using System.IO.Compression;
using System.Text;
using Orvo.Core;
using Orvo.Packer;

namespace Orvo.Player.Tests;

/// <summary>Packs the game in Content/, and plays it with the real player on a virtual screen of the window's own size.</summary>
public abstract class PlayerTest : IDisposable
{
    protected const string Title = "Try-out";
    protected const int GameBackground = 0x203040;

    protected static readonly string PlayerFile = Path.Combine(AppContext.BaseDirectory, "Orvo.Player.dll");

    /// <summary>Both modules of the game.</summary>
    protected static readonly string ModuleFile = Path.Combine(AppContext.BaseDirectory, "PlayerModule.dll");

    private static readonly string ContentFolder = Path.Combine(AppContext.BaseDirectory, "Content");

    private readonly TempFolder folder = new();
    private VirtualScreen? screen;
    private RunningProgram? player;

    protected PlayerTest() => Package = Path.Combine(Pack("edition-1", "maker"), GamePacker.PackageName);

    protected string Package { get; }

    /// <summary>Where the player keeps what outlives a run.</summary>
    protected string PersistentFolder => folder.Root;

    protected VirtualScreen Screen
    {
        get => screen ??= new();
        set => screen = value;
    }

    protected RunningProgram Player => player ?? throw new InvalidOperationException("The player has not been started.");

    public void Dispose()
    {
        player?.Dispose();
        screen?.Dispose();
        folder.Dispose();
    }

    protected static int RgbOf(Color32 color) => color.R << 16 | color.G << 8 | color.B;

    protected void StartPlayer() => player = Screen.Start("dotnet", PlayerFile, Package, "--persistent-data", PersistentFolder);

    /// <summary>Strikes the key that the launcher waits for.</summary>
    protected void LeaveLauncher()
    {
        Player.AwaitLine("launcher started");
        Screen.Strike("Return");
    }

    /// <summary>Starts the player, and gives the first picture of the game scene.</summary>
    protected Screenshot StartGame()
    {
        StartPlayer();
        LeaveLauncher();
        return Screen.AwaitPicture(picture => picture[5, 5] == GameBackground);
    }

    /// <summary>Types a command of the game module, and waits until it has been heard.</summary>
    protected void Command(string command)
    {
        Screen.Type(command);
        Screen.Strike("Return");
        Player.AwaitLine($"heard {command}");
    }

    /// <summary>Puts the second edition of a module in the patch folder, and gives the file.</summary>
    protected string Patch(string module, string signer) =>
        Patch(module, File.ReadAllBytes(Path.Combine(Pack("edition-2", signer), GamePacker.PatchFolderName, module)));

    /// <summary>Puts these bytes in the patch folder as a module's bundle, and gives the file.</summary>
    protected string Patch(string module, byte[] bundle)
    {
        var patch = Path.Combine(Directory.CreateDirectory(folder["LocalPatch/abs"]).FullName, module);
        File.WriteAllBytes(patch, bundle);
        return patch;
    }

    /// <summary>
    /// Signs an assembly with the game's key, as the packer would if it did not check what the module defines, and puts
    /// it in the patch folder. Gives the module's asset.
    /// </summary>
    protected string PatchSigned(string module, byte[] assembly)
    {
        var key = File.ReadAllText(folder["maker" + SigningKeys.PrivateEnding]);
        var signed = SecurityUtil.MixedEncrypted(assembly, key, GamePackage.Open(Package).Settings.ModuleSeed);

        var bundle = new MemoryStream();
        using (var zip = new ZipArchive(bundle, ZipArchiveMode.Create))
        {
            using var entry = zip.CreateEntry($"{module}.bytes").Open();
            entry.Write(signed);
        }
        return Patch(module, bundle.ToArray()) + $"!{module}.bytes";
    }

    /// <summary>A new copy of the package, to spoil.</summary>
    protected string CopyOfPackage()
    {
        var copy = folder[$"copy-{Guid.NewGuid():N}.zip"];
        File.Copy(Package, copy);
        return copy;
    }

    // Editions differ in one text, which is changed in the compiled module to spare a second project.
    private string Pack(string edition, string signer)
    {
        var assembly = File.ReadAllBytes(ModuleFile);
        Encoding.Unicode.GetBytes(edition).CopyTo(assembly, assembly.AsSpan().IndexOf(Encoding.Unicode.GetBytes("edition-1")));
        var module = folder["module.dll"];
        File.WriteAllBytes(module, assembly);

        var key = folder[signer + SigningKeys.PrivateEnding];
        if (!File.Exists(key))
            SigningKeys.Make(key);

        var output = folder[edition];
        new GamePacker { ContentFolder = ContentFolder, LauncherModule = module, GameModule = module, PrivateKeyFile = key }
            .Pack(output);
        return output;
    }
}
