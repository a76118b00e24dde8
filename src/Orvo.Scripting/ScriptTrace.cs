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
            var shown = frames.Take(Array.FindLastIndex(frames, IsInModule) + 1).SkipWhile(IsDispatching);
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

    private static bool IsDispatching(StackFrame frame) => frame.GetMethod()?.DeclaringType == typeof(AppContext);
}
