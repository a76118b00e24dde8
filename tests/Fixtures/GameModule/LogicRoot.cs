/*
 * Writes a console line when the module is initialised, when the object is made and at each
 * update, until FailFromNowOn makes updates throw instead.
 */
using System.Runtime.CompilerServices;

public sealed class LogicRoot
{
    /// <summary>
    /// Static, so it holds for every instance; nothing here clears it again.
    /// </summary>
    private static bool failing;

    public LogicRoot(GameRoot root) => EngineConsole.Info($"logic made, IsJit {root.IsJit}");

    public static void FailFromNowOn() => failing = true;

#pragma warning disable CA2255 // It shows whether any of a module's code has run.
    [ModuleInitializer]
    internal static void Announce() => EngineConsole.Info("module running");
#pragma warning restore CA2255

    private void Update()
    {
        if (failing)
            throw new InvalidOperationException("update failed");

        EngineConsole.Info("update");
    }
}
