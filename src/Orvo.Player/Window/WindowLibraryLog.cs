using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Orvo.Player;

/// <summary>Keeps the window library's chatter off the console, and listens for its last words.</summary>
internal static unsafe class WindowLibraryLog
{
    public static void Install()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnWarning);
    }

    // The library crashes the process right after these warnings, and no exception can pass through its frames.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnWarning(int level, sbyte* format, sbyte* arguments)
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } named ? $" {named}" : "";
        var reason = Marshal.PtrToStringUTF8((nint)format) switch
        {
            "GLFW: Failed to initialize GLFW" or "GLFW: Failed to get primary monitor" => $"there is no display{display}",
            "GLFW: Failed to initialize Window" => "the display offers no OpenGL 3.3",
            _ => null,
        };
        if (reason is not null)
            Environment.Exit(Terminal.Fail($"Cannot open a window: {reason}."));
    }
}
