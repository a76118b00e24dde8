namespace Orvo.Engine;

/// <summary>The running application and the device beneath it, as the host describes them.</summary>
public static partial class App
{
    /// <summary>The width of the drawing surface in pixels; the host keeps it current.</summary>
    public static int ScreenWidth { get; set; } = 720;

    /// <summary>The height of the drawing surface in pixels; the host keeps it current.</summary>
    public static int ScreenHeight { get; set; } = 1280;

    /// <summary>The whole drawing surface. Screen points are in pixels from the bottom left corner.</summary>
    public static Rect Screen => new(0, 0, ScreenWidth, ScreenHeight);
}
