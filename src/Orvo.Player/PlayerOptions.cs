using System.Reflection;

namespace Orvo.Player;

/// <summary>What the command line asks for. It is read by hand, because a parser library would slow every start.</summary>
/// <param name="PersistentFolder">Null leaves the choice to the player.</param>
internal sealed record PlayerOptions(string Package, string? PersistentFolder)
{
    /// <summary>The option that names the persistent folder, which the user is pointed to when the usual one fails.</summary>
    public const string PersistentOption = "--persistent-data";

    public const string Help = """
        Plays a packaged game in a window.

        Usage: Orvo.Player <package> [options]

        Options:
          --persistent-data <folder>  Where the game keeps its settings and patches.
                                      By default Orvo/<title> in the user's local application data.
          --version                   Shows the player's version.
          -h, --help                  Shows this text.
        """;

    /// <summary>What <c>--version</c> prints: the version, and after a '+' the commit it was built from.</summary>
    public static string Version =>
        typeof(PlayerOptions).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion;

    /// <summary>Only the version is to be shown; the other members mean nothing then.</summary>
    public bool IsVersionAsked { get; private init; }

    /// <summary>Null when help is asked for; throws <see cref="FormatException"/> for what makes no sense.</summary>
    public static PlayerOptions? Parse(ReadOnlySpan<string> arguments)
    {
        string? package = null;
        string? folder = null;
        for (var i = 0; i < arguments.Length; i++)
        {
            switch (arguments[i])
            {
                case "-h" or "--help":
                    return null;
                case "--version":
                    return new("", null) { IsVersionAsked = true };
                case PersistentOption:
                    folder = FolderOf(++i < arguments.Length ? arguments[i] : "");
                    break;
                case var option when option.StartsWith(PersistentOption + "=", StringComparison.Ordinal):
                    folder = FolderOf(option[(PersistentOption.Length + 1)..]);
                    break;
                case ['-', ..]:
                    throw new FormatException($"There is no option {arguments[i]}.");
                default:
                    package = package is null ? arguments[i] : throw new FormatException("Name only one packaged game.");
                    break;
            }
        }
        return new(package ?? throw new FormatException("Name the packaged game to play."), folder);
    }

    private static string FolderOf(string value) =>
        value != "" ? value : throw new FormatException($"{PersistentOption} needs a folder.");
}
