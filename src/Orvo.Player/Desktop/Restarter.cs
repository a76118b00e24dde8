using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Orvo.Player;

/// <summary>Ends the game in good order, and then runs the player anew with the same command line.</summary>
internal sealed partial class Restarter : IPluginClass
{
    public bool IsAsked { get; private set; }

    /// <summary>Call it once the window is closed. If it returns, that is with this process's exit code.</summary>
    public static int StartAgain()
    {
        // The first argument is this assembly, which only the shared host needs to be told.
        var program = Environment.ProcessPath!;
        var arguments = Environment.GetCommandLineArgs()[(Path.GetFileNameWithoutExtension(program) == "dotnet" ? 0 : 1)..];
        try
        {
            if (OperatingSystem.IsWindows())
            {
                Process.Start(program, arguments).Dispose();
                return 0;
            }

            // Staying the same process keeps the terminal, and a script that waits for the player keeps waiting.
            execv(program, [program, .. arguments, null]);
            throw new Win32Exception();
        }
        catch (Win32Exception exception)
        {
            return Terminal.Fail($"Cannot restart: {exception.Message}");
        }
    }

    public object Call(string method, params object?[] arguments)
    {
        if (method != "Restart")
            throw new MissingMethodException(IPluginBridge.SystemInfoClass, method);

        IsAsked = true;
        App.RequestQuit();
        return 0;
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int execv(string path, string?[] arguments);
}
