namespace Orvo.Benchmarks;

internal static class ProgramChecks
{
    /// <summary>Whether the player has written an error.</summary>
    public static bool HasFailed(this RunningProgram player) =>
        player.Output.Concat(player.Errors).Any(line => line.StartsWith("error:") || line.StartsWith("Unhandled exception"));
}
