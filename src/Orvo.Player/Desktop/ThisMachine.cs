using System.Security.Cryptography;
using System.Text;

namespace Orvo.Player;

/// <summary>What a game is told about the desktop that it runs on.</summary>
internal static class ThisMachine
{
    private const string MachineIdFile = "/etc/machine-id";

    /// <summary>A folder of the game's own in the user's local application data.</summary>
    public static string PersistentFolderFor(string title)
    {
        var name = string.Concat(title.Select(letter => char.IsLetterOrDigit(letter) ? letter : '_'));
        var data = Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        return Path.Join(data, "Orvo", name);
    }

    /// <summary>Derived for each game, so that none learns the machine's own identifier; empty where there is none.</summary>
    public static string IdentifierFor(string title)
    {
        try
        {
            return File.Exists(MachineIdFile) && File.ReadAllBytes(MachineIdFile) is { Length: >= 32 } machine
                ? Convert.ToHexStringLower(HMACSHA256.HashData(machine, Encoding.UTF8.GetBytes(title)), 0, 16)
                : "";
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return "";
        }
    }
}
