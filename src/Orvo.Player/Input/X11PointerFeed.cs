using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Orvo.Player;

/// <summary>Overhears the X server's mouse events, so each keeps its order and place however slow the frame.</summary>
internal sealed unsafe partial class X11PointerFeed : IPointerFeed
{
    private const int LeftButton = 1;
    private const int WheelAway = 4;
    private const int WheelTowards = 5;

    private static readonly ConcurrentQueue<MouseEvent> Heard = [];
    private static delegate* unmanaged<nint, MouseEvent*, nint, int> decode;

    /// <summary>Listens on the connection of the window whose GL context is current.</summary>
    public X11PointerFeed()
    {
        // Xlib has one decoder for all the core events.
        foreach (var kind in (ReadOnlySpan<Kind>)[Kind.Press, Kind.Release, Kind.Motion])
            decode = XESetWireToEvent(glXGetCurrentDisplay(), kind, &Overhear);
    }

    private enum Kind
    {
        Press = 4,
        Release = 5,
        Motion = 6,
    }

    public void Feed()
    {
        while (Heard.TryDequeue(out var heard))
        {
            UserInput.MovePointer(new(heard.X + 0.5f, App.ScreenHeight - heard.Y - 0.5f));
            if (heard is { Kind: Kind.Press or Kind.Release, Button: LeftButton })
                UserInput.SetButton(heard.Kind == Kind.Press);
            else if (heard is { Kind: Kind.Press, Button: WheelAway or WheelTowards })
                UserInput.TurnWheel(heard.Button == WheelAway ? 1 : -1);
        }
    }

    [UnmanagedCallersOnly]
    private static int Overhear(nint display, MouseEvent* decoded, nint wire)
    {
        var isKept = decode(display, decoded, wire);
        Heard.Enqueue(*decoded);
        return isKept;
    }

    [LibraryImport("libGL.so.1")]
    private static partial nint glXGetCurrentDisplay();

    [LibraryImport("libX11.so.6")]
    private static partial delegate* unmanaged<nint, MouseEvent*, nint, int> XESetWireToEvent(
        nint display, Kind kind, delegate* unmanaged<nint, MouseEvent*, nint, int> decoder);

    /// <summary>The fields of a 64-bit XButtonEvent or XMotionEvent that matter here.</summary>
    [StructLayout(LayoutKind.Explicit)]
    private struct MouseEvent
    {
        [FieldOffset(0)] public Kind Kind;
        [FieldOffset(64)] public int X;
        [FieldOffset(68)] public int Y;
        [FieldOffset(84)] public int Button;
    }
}
