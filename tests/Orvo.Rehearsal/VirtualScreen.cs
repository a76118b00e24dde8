using System.Drawing;
using System.Runtime.CompilerServices;

namespace Orvo.Rehearsal;

/// <summary>An X server of our own, without a window manager. Points are pixels from its top left corner.</summary>
public sealed partial class VirtualScreen : IDisposable
{
    private readonly RunningProgram server;
    private readonly XConnection connection;

    /// <summary>Starts the server on a free display, and returns when it is ready.</summary>
    public VirtualScreen(int width = 720, int height = 1280)
    {
        Size = new(width, height);

        // Tethered, so that a run that is killed leaves no server behind, whether or not its clients have gone; and it ends
        // with its last client. Ended before this process, it would end this one too, since Xlib exits when it loses its
        // display: so it is left to end by itself, and the tether's own session keeps a Ctrl-C in the terminal from it.
        string[] arguments = ["-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp", "-terminate"];
        server = Tether.Start(
            "Xvfb", arguments, (program, rest) => new RunningProgram("", program, rest) { EndsByItself = true });
        Display = $":{server.AwaitLine("")}";
        connection = new(Display);
    }

    public Size Size { get; }

    /// <summary>The value of DISPLAY that leads here.</summary>
    public string Display { get; }

    /// <summary>Starts a program on this screen, tethered to this process. Dispose of it before the screen.</summary>
    public RunningProgram Start(string program, params IEnumerable<string> arguments) =>
        Tether.Start(program, arguments, (tether, rest) => new RunningProgram(Display, tether, rest));

    public Screenshot Capture() => Capture(Size);

    /// <summary>Only so much of the top left corner, which is quicker.</summary>
    public Screenshot Capture(Size corner) => new(corner, connection.ReadPixels(corner));

    /// <summary>The first picture that meets the condition. If none does, the error says where the last one was saved.</summary>
    public Screenshot AwaitPicture(
        Func<Screenshot, bool> condition, [CallerArgumentExpression(nameof(condition))] string awaited = "")
    {
        Screenshot picture = null!;
        Patience.Until(() => condition(picture = Capture()), () =>
        {
            var path = Path.Combine(Path.GetTempPath(), $"orvo-{Guid.NewGuid():N}.png");
            picture.SavePng(path);
            return $"{awaited}; the screen is saved as {path}";
        });
        return picture;
    }

    public void Dispose()
    {
        connection.Dispose();
        server.AwaitExit();
        server.Dispose();
    }
}
