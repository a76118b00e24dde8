/*
 * Reports on the console that it was made, with root's IsJit.
 */
namespace Launcher;

public sealed class Launcher
{
    public Launcher(LauncherRoot root) => EngineConsole.Info($"launcher made, IsJit {root.IsJit}");
}
