using System.Globalization;

namespace Orvo.Engine;

/// <summary>The running application and the device beneath it, as the host describes them.</summary>
public static partial class App
{
    /// <summary>Raised by <see cref="RequestQuit"/>; the host ends the application after the frame.</summary>
    public static event Action? QuitRequested;

    /// <summary>Raised by <see cref="RequestWindowSize"/> with the width and the height.</summary>
    public static event Action<int, int>? WindowSizeRequested;

    public static Platform Platform { get; set; } =
        OperatingSystem.IsWindows() ? Platform.Windows : OperatingSystem.IsMacOS() ? Platform.MacOS : Platform.Linux;

    /// <summary>The user's language as a tag such as "fr", "pt-BR" or "zh-Hant-TW"; empty when unknown.</summary>
    public static string SystemLanguage
    {
        get => field ?? CultureInfo.CurrentUICulture.Name;
        set;
    }

    /// <summary>A text that tells this device from others; empty when the host has none.</summary>
    public static string DeviceIdentifier { get; set; } = "";

    /// <summary>Where audio sources play; without one they are silent.</summary>
    public static ISoundOutput? SoundOutput { get; set; }

    /// <summary>The width of the drawing surface in pixels; the host keeps it current.</summary>
    public static int ScreenWidth { get; set; } = 720;

    /// <summary>The height of the drawing surface in pixels; the host keeps it current.</summary>
    public static int ScreenHeight { get; set; } = 1280;

    /// <summary>The whole drawing surface. Screen points are in pixels from the bottom left corner.</summary>
    public static Rect Screen => new(0, 0, ScreenWidth, ScreenHeight);

    /// <summary>Asks the host to end the application.</summary>
    public static void RequestQuit() => QuitRequested?.Invoke();

    /// <summary>Asks the host for a window, not the full screen, of that size in pixels.</summary>
    public static void RequestWindowSize(int width, int height) => WindowSizeRequested?.Invoke(width, height);
}
