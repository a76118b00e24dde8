using Raylib_cs;

namespace Orvo.Player;

/// <summary>The process's one window: it feeds input to the scene, runs the frames and shows them. Main thread only.</summary>
/// <example><c>using var window = new GameWindow("Try-out"); BuildScene(); window.Run();</c></example>
public sealed class GameWindow : IDisposable
{
    // What is left of a small monitor once the title bar and the task bar have had their share.
    private const float UsableShare = 0.9f;

    private readonly DrawListRenderer renderer;
    private readonly IPointerFeed pointer;
    private readonly KeyFeed keys = new();
    private readonly FramePacer pacer = new();
    private readonly SoundDevice sound = new();
    private bool isPaused;
    private bool isQuitting;

    /// <summary>Opens the window, smaller if the monitor is. Where none can be opened, it says so and ends the process.</summary>
    public GameWindow(string title, int width = 720, int height = 1280)
    {
        WindowLibraryLog.Install();
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow | ConfigFlags.AlwaysRunWindow);
        Raylib.InitWindow(width, height, title);
        Raylib.SetExitKey(KeyboardKey.Null);
        Resize(width, height);
        pointer = OperatingSystem.IsLinux() ? new X11PointerFeed() : new PolledPointerFeed();
        renderer = new();
        Measure();

        App.SoundOutput = sound;
        App.QuitRequested += Quit;
        App.WindowSizeRequested += Resize;
    }

    public void SetTitle(string title) => Raylib.SetWindowTitle(title);

    /// <summary>Runs frames until the window is closed or the game quits, then raises the quit moment.</summary>
    public void Run()
    {
        while (RunFrame())
            pacer.WaitForNextFrame();
        FrameLoop.Quit();
    }

    /// <summary>Takes the input, and unless minimised runs and shows one frame. False when it is time to end.</summary>
    public bool RunFrame()
    {
        // Hidden until now, so that nobody sees it being sized, or sees it at all when the game cannot be opened.
        if (Raylib.IsWindowHidden())
            Raylib.ClearWindowState(ConfigFlags.HiddenWindow);

        Raylib.PollInputEvents();
        if (isQuitting || Raylib.WindowShouldClose())
            return false;

        if (isPaused != Raylib.IsWindowMinimized())
        {
            isPaused = !isPaused;
            FrameLoop.SetPaused(isPaused);
            sound.SetPaused(isPaused);
        }
        if (isPaused)
            return true;

        Measure();
        pointer.Feed();
        keys.Feed();
        FrameLoop.Step();
        renderer.Draw(FrameLoop.DrawList);

        // Not EndDrawing, which would poll the input again and save a screenshot on F12.
        Raylib.SwapScreenBuffer();
        return true;
    }

    public void Dispose()
    {
        App.SoundOutput = null;
        App.QuitRequested -= Quit;
        App.WindowSizeRequested -= Resize;
        sound.Dispose();
        renderer.Dispose();
        Raylib.CloseWindow();
    }

    private static void Measure() => (App.ScreenWidth, App.ScreenHeight) = (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    private static void Resize(int width, int height)
    {
        var monitor = Raylib.GetCurrentMonitor();
        var room = new Vector2(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        var size = new Vector2(width, height);
        var fit = Math.Min(room.X / width, room.Y / height);
        if (fit is > 0 and < 1)
            size *= fit * UsableShare;

        var corner = Raylib.GetMonitorPosition(monitor) + Vector2.Max(room - size, Vector2.Zero) / 2;

        // A side of no pixels is an error that the display ends the process for.
        Raylib.SetWindowSize(Math.Max((int)size.X, 1), Math.Max((int)size.Y, 1));
        Raylib.SetWindowPosition((int)corner.X, (int)corner.Y);
    }

    private void Quit() => isQuitting = true;
}
