using System.Diagnostics;
using System.Runtime.ExceptionServices;

namespace Orvo.Scripting;

/// <summary>
/// Gives an exception raised in or beneath a module's code the module's stack trace. That is done as it is thrown, so it
/// covers every way into a module (callbacks, overrides, iterators, continuations) at no cost to calls that succeed.
/// </summary>
public static class ScriptTrace
{
    /// <summary>The key in <see cref="Exception.Data"/> of the trace, a string with files and lines.</summary>
    public const string Key = "StackTrace";

    [ThreadStatic]
    private static bool attaching;

    internal static void Attach(object? sender, FirstChanceExceptionEventArgs thrown)
    {
        // Reading symbols may itself throw.
        if (attaching || thrown.Exception is OutOfMemoryException)
            return;

        attaching = true;
        try
        {
            // An exception that is thrown again keeps its first trace.
            if (thrown.Exception.Data.Contains(Key) || !Array.Exists(new StackTrace(fNeedFileInfo: false).GetFrames(), IsInModule))
                return;

            var frames = new StackTrace(skipFrames: 1, fNeedFileInfo: true).GetFrames();
            var shown = frames.Take(Array.FindLastIndex(frames, IsInModule) + 1).Skip(ThrowerIndex(frames, thrown.Exception));
            thrown.Exception.Data[Key] = new StackTrace(shown).ToString().TrimEnd();
        }
        catch (Exception)
        {
            // An exception that left this handler would end the process; the first one goes on without the entry.
        }
        finally
        {
            attaching = false;
        }
    }

    private static bool IsInModule(StackFrame frame) => ModuleContext.Defines(frame.GetMethod()?.DeclaringType);

    // Above the frame that threw lie the runtime's own frames that raised this event, and which of them show changes as the
    // runtime compiles its exception handling anew. The exception itself holds just the thrower so far.
    private static int ThrowerIndex(StackFrame[] frames, Exception exception)
    {
        var thrower = new StackTrace(exception, fNeedFileInfo: false).GetFrame(0)?.GetMethod();
        var index = thrower is null ? -1 : Array.FindIndex(frames, frame => frame.GetMethod() == thrower);
        return index >= 0 ? index : 0;
    }
}
