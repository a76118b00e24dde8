using System.Reflection;

namespace Orvo.Player;

/// <summary>What the command line asks for. It is read by hand, because a parser library would slow every start.</summary>
/// <param name="PersistentFolder">Null leaves the choice to the player.</param>
internal sealed record PlayerOptions(string Package, string? PersistentFolder)
{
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
                case "--persistent-data":
                    folder = ++i < arguments.Length && arguments[i] != ""
                        ? arguments[i]
                        : throw new FormatException("--persistent-data needs a folder.");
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
}
