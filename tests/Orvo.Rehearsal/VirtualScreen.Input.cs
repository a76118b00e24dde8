using System.Text;

namespace Orvo.Rehearsal;

// Each call returns once the X server has the input; the program may take it later.
public sealed partial class VirtualScreen
{
    private readonly HashSet<Rune> mappedCharacters = [];

    public void MovePointer(int x, int y) => Xdotool("mousemove", x, y);

    /// <summary>Presses the left button at a point, and holds it until <see cref="Release"/>.</summary>
    public void Press(int x, int y) => Xdotool("mousemove", x, y, "mousedown", 1);

    public void Release() => Xdotool("mouseup", 1);

    public void Click(int x, int y) => Xdotool("mousemove", x, y, "mousedown", 1, "mouseup", 1);

    /// <summary>Turns the wheel over a point; positive is away from the user.</summary>
    public void TurnWheel(int x, int y, int notches) =>
        Xdotool("mousemove", x, y, "click", "--delay", 0, "--repeat", Math.Abs(notches), notches > 0 ? 4 : 5);

    /// <summary>Types into the window under the pointer. Characters beyond ASCII each use up one of a few spare keys.</summary>
    public void Type(string text)
    {
        // Left to itself xdotool lends such a character a key only for an instant, which a busy program misses.
        foreach (var character in text.EnumerateRunes().Where(character => !character.IsAscii && mappedCharacters.Add(character)))
            connection.GiveSpareKey(character);
        Xdotool("type", "--", text);
    }

    /// <summary>Strikes keys by their X names, such as "Return" and "BackSpace".</summary>
    public void Strike(params string[] keys) => Xdotool(["key", .. keys]);

    /// <summary>Waits for the window of that title to show, and gives it a size in the screen's top left corner.</summary>
    public void Resize(string title, int width, int height)
    {
        var window = FindWindow(title);
        Xdotool("windowmove", window, 0, 0, "windowsize", window, width, height);
    }

    /// <summary>Tells the window of that title what a window manager would on minimising or restoring it.</summary>
    public void SetMinimized(string title, bool isMinimized) => connection.SetIconic(FindWindow(title), isMinimized);

    /// <summary>Tells the window of that title what a window manager would on a click of its close button.</summary>
    public void Close(string title) => connection.AskToClose(FindWindow(title));

    private nint FindWindow(string title) => nint.Parse(Xdotool("search", "--sync", "--onlyvisible", "--name", $"^{title}$")[0]);

    private string[] Xdotool(params object[] arguments)
    {
        using var xdotool = Start("xdotool", arguments.Select(argument => $"{argument}"));
        return xdotool.AwaitExit() == 0 ? xdotool.Output : throw new InvalidOperationException($"No success from {xdotool}");
    }
}
