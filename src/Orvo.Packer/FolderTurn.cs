using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Orvo.Packer;

/// <summary>
/// One pack's turn to change an output folder, which packs in any process or container that shares the folder take one
/// at a time. The lock is on the folder itself, so that there is no file to leave behind and none that could be the
/// user's, and the system lets go of it when a pack dies.
/// </summary>
internal sealed partial class FolderTurn : IDisposable
{
    private const int Exclusive = 2;
    private const int WithoutWaiting = 4;

    // On Windows a file that the system removes once it is closed, even when the pack dies, stands in for the folder.
    private const string WindowsLockName = ".packing-turn";

    // Closed in a program that this one starts, which would otherwise hold the turn for as long as it runs.
    private static readonly int ReadOnlyClosedOnStart =
        OperatingSystem.IsMacOS() ? 0x1000000 : OperatingSystem.IsFreeBSD() ? 0x100000 : 0x80000;

    private static readonly int WouldBlock = OperatingSystem.IsLinux() ? 11 : 35;

    // -1 when no descriptor is held: on Windows, or where the system keeps no locks, as on some network shares.
    private readonly int descriptor;
    private readonly FileStream? windowsLock;

    private FolderTurn(int descriptor, FileStream? windowsLock) => (this.descriptor, this.windowsLock) = (descriptor, windowsLock);

    /// <summary>
    /// Waits until no other pack has the folder's turn, and takes it. After <paramref name="patience"/> it throws
    /// <see cref="ContentException"/> at <paramref name="place"/>, the folder as the user named it.
    /// </summary>
    public static FolderTurn Take(string folder, string place, TimeSpan patience, CancellationToken stopping)
    {
        var waited = Stopwatch.StartNew();
        var opened = OperatingSystem.IsWindows() ? -1 : open(folder, ReadOnlyClosedOnStart);
        try
        {
            while (true)
            {
                if (TryTake(folder, opened) is { } turn)
                {
                    opened = -1;
                    return turn;
                }
                if (waited.Elapsed > patience)
                {
                    throw new ContentException(place, $"Another pack has been writing here for {patience.TotalSeconds:0.#} "
                        + "seconds, so this one has left the folder as it was. Try again once that one is done.");
                }

                // Short and uneven, so that packs that wait together do not keep meeting.
                stopping.WaitHandle.WaitOne(Random.Shared.Next(1, 20));
                stopping.ThrowIfCancellationRequested();
            }
        }
        finally
        {
            if (opened >= 0)
                close(opened);
        }
    }

    public void Dispose()
    {
        if (descriptor >= 0)
            close(descriptor);
        windowsLock?.Dispose();
    }

    /// <summary>Null while another pack has the turn.</summary>
    private static FolderTurn? TryTake(string folder, int opened)
    {
        if (OperatingSystem.IsWindows())
        {
            try
            {
                return new(-1, new FileStream(Path.Combine(folder, WindowsLockName), FileMode.CreateNew, FileAccess.ReadWrite,
                    FileShare.None, bufferSize: 1, FileOptions.DeleteOnClose));
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                return null;
            }
        }

        // Where the folder cannot be opened or locked, as on a share that keeps no locks, the runtime's file locks are no
        // more than a wish either, so the pack goes on without a turn rather than fail.
        if (opened < 0)
            return new(-1, null);
        if (flock(opened, Exclusive | WithoutWaiting) == 0)
            return new(opened, null);
        if (Marshal.GetLastPInvokeError() == WouldBlock)
            return null;

        close(opened);
        return new(-1, null);
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int flock(int descriptor, int operation);

    [LibraryImport("libc")]
    private static partial int close(int descriptor);
}
