/*
 * Writes engine console entries to standard output, and the reason for a failure to standard
 * error. Format labels warnings and errors with colour tags, then turns those and the text's own
 * tags into escape sequences, or strips them. ShowConsole settles which when it subscribes, and
 * each call adds another handler, so it should run once.
 */
using System.Text.RegularExpressions;

namespace Orvo.Player;

/// <summary>What the player prints.</summary>
public static partial class Terminal
{
    private const string DefaultColor = "\e[39m";

    /// <summary>From now on, prints the engine console on standard output: in colour on a terminal, else as plain text.</summary>
    public static void ShowConsole()
    {
        var inColor = !Console.IsOutputRedirected && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("NO_COLOR"));
        EngineConsole.Written += (level, text) => Console.WriteLine(Format(level, text, inColor));
    }

    /// <summary>Prints why the player cannot go on, and gives the exit code.</summary>
    internal static int Fail(string reason)
    {
        // Line breaks become spaces, so a reason stays on one line.
        Console.Error.WriteLine($"orvo: {reason.ReplaceLineEndings(" ")}");
        return 1;
    }

    internal static string Format(ConsoleLevel level, string text, bool inColor)
    {
        var entry = level switch
        {
            ConsoleLevel.Warning => $"<color=yellow>warning:</color> {text}",
            ConsoleLevel.Error => $"<color=red>error:</color> {text}",
            _ => text,
        };
        // Both forms of tag contain this word, so entries without it skip the regex.
        if (!entry.Contains("color"))
            return entry;
        if (!inColor)
            return ColorTag().Replace(entry, "");

        // The stack holds the colours still open, so a closing tag returns to the one around it:
        // blue inside red goes back to red, and then to the default. A closing tag too many just
        // gives the default.
        var open = new Stack<string>();
        var painted = ColorTag().Replace(entry, tag =>
        {
            if (tag.Groups["name"] is { Success: true } name)
                open.Push(SequenceFor(name.Value));
            else
                open.TryPop(out _);
            return open.TryPeek(out var sequence) ? sequence : DefaultColor;
        });
        // A tag left open would otherwise colour whatever is printed next.
        return open.Count == 0 ? painted : painted + DefaultColor;
    }

    private static string SequenceFor(string name)
    {
        if (name is ['#', .. var digits] && Color.TryParseHex(digits, out var color) && (Color32)color is var (r, g, b, _))
            return $"\e[38;2;{r};{g};{b}m";

        // The position is the colour's digit in the escape sequence: yellow, at 3, gives 33. An
        // unknown name gives the default colour, yet is still pushed, so its closing tag finds its
        // match.
        string[] terminalColors = ["black", "red", "green", "yellow", "blue", "magenta", "cyan", "white"];
        return Array.IndexOf(terminalColors, name) is >= 0 and var index ? $"\e[3{index}m" : DefaultColor;
    }

    [GeneratedRegex("""<color="?(?<name>#?\w+)"?>|</color>""")]
    private static partial Regex ColorTag();
}
