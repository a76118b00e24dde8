/*
 * Keeps one Xlib connection, opened on construction and closed by Dispose, to read the root
 * window, lend keys to characters and send windows what a window manager would. Each method that
 * changes something ends with XSync, which waits until the server has handled the requests, so
 * that a client started next sees their effect. Pointers and C longs are both passed as nint,
 * which fits where a long has 64 bits.
 */
using System.Drawing;
using System.Runtime.InteropServices;
using System.Text;

namespace Orvo.Rehearsal;

/// <summary>What xdotool cannot do, done through 64-bit Xlib.</summary>
internal sealed unsafe partial class XConnection(string name) : IDisposable
{
    private const string Xlib = "libX11.so.6";

    /// <summary>
    /// Xlib returns null when it cannot connect. Throwing here means that no instance ever holds a
    /// null display, which later calls would dereference.
    /// </summary>
    private readonly nint display = XOpenDisplay(name) is not 0 and var opened
        ? opened
        : throw new InvalidOperationException($"The display {name} cannot be opened.");

    public int[] ReadPixels(Size size)
    {
        const int WholePixels = 2;
        // An XImage starts with four 32-bit integers, 16 bytes, so its data pointer is the third
        // 64-bit word, index 2.
        const int DataField = 2;
        var image = XGetImage(display, XDefaultRootWindow(display), 0, 0, size.Width, size.Height, planes: -1, WholePixels);
        // The copy must come first, as XDestroyImage frees the pixels too. It expects 32 bits a
        // pixel and unpadded rows.
        var pixels = new ReadOnlySpan<int>((void*)image[DataField], size.Width * size.Height).ToArray();
        XDestroyImage(image);
        return pixels;
    }

    public void GiveSpareKey(Rune character)
    {
        // X names Latin-1 characters by their code and others by code plus this offset: é is 0xE9,
        // € is 0x10020AC.
        const int UnicodeSymbols = 0x1000000;
        XDisplayKeycodes(display, out var first, out var last);
        var symbols = XGetKeyboardMapping(display, (byte)first, last - first + 1, out var perKey);
        // Searches downwards for a key whose first symbol is empty. Reaching the first key means
        // failure, so that key is never lent.
        var spare = last;
        while (spare > first && symbols[(spare - first) * perKey] != 0)
            spare--;
        XFree(symbols);
        if (spare == first)
            throw new InvalidOperationException($"The keyboard has no key left for '{character}'.");

        nint symbol = character.Value < 0x100 ? character.Value : UnicodeSymbols + character.Value;
        // The same symbol stands in both columns, so Shift makes no difference.
        XChangeKeyboardMapping(display, spare, 2, [symbol, symbol], 1);
        XSync(display, 0);
    }

    public void SetIconic(nint window, bool isIconic)
    {
        const int Normal = 1;
        const int Iconic = 3;
        // The property holds two longs, the state and an icon window, here none; Xlib takes format
        // 32 data as longs, not as 32-bit integers.
        var state = Atom("WM_STATE");
        XChangeProperty(display, window, state, state, format: 32, mode: 0, [isIconic ? Iconic : Normal, 0], 2);
        XSync(display, 0);
    }

    public void AskToClose(nint window)
    {
        // An XClientMessageEvent, whose every field takes one word.
        const int ClientMessage = 33;
        // Xlib's event union is 24 longs, so the array has that size although few words are set.
        var message = new nint[24];
        (message[0], message[4], message[5]) = (ClientMessage, window, Atom("WM_PROTOCOLS"));
        (message[6], message[7]) = (32, Atom("WM_DELETE_WINDOW"));
        // With an empty mask the event goes to the client that created the window, which may act
        // on it after this returns.
        XSendEvent(display, window, 0, 0, message);
        XSync(display, 0);
    }

    public void Dispose() => XCloseDisplay(display);

    private nint Atom(string atom) => XInternAtom(display, atom, 0);

    [LibraryImport(Xlib, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport(Xlib)]
    private static partial void XCloseDisplay(nint display);

    [LibraryImport(Xlib)]
    private static partial void XSync(nint display, int discard);

    [LibraryImport(Xlib)]
    private static partial void XFree(void* data);

    [LibraryImport(Xlib, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport(Xlib)]
    private static partial nint XDefaultRootWindow(nint display);

    [LibraryImport(Xlib)]
    private static partial nint* XGetImage(nint display, nint window, int x, int y, int width, int height, nint planes, int format);

    [LibraryImport(Xlib)]
    private static partial void XDestroyImage(nint* image);

    [LibraryImport(Xlib)]
    private static partial void XDisplayKeycodes(nint display, out int first, out int last);

    [LibraryImport(Xlib)]
    private static partial nint* XGetKeyboardMapping(nint display, byte first, int count, out int symbolsPerKey);

    [LibraryImport(Xlib)]
    private static partial void XChangeKeyboardMapping(nint display, int first, int symbolsPerKey, nint[] symbols, int count);

    [LibraryImport(Xlib)]
    private static partial void XChangeProperty(
        nint display, nint window, nint property, nint type, int format, int mode, nint[] data, int count);

    [LibraryImport(Xlib)]
    private static partial void XSendEvent(nint display, nint window, int propagate, nint mask, nint[] message);
}
