namespace Sample.Play;

/// <summary>
/// The folders of one play: the player's saves and the server's purses. Plays at the same time each take their own, so
/// that none reads the address of another's server, or writes over its purses.
/// </summary>
public sealed class Seat : IDisposable
{
    private readonly FileStream claim;

    private Seat(FileStream claim, string name)
    {
        this.claim = claim;
        var folder = Path.GetDirectoryName(claim.Name)!;
        (PlayerFolder, ServerFolder) = (Path.Combine(folder, $"player{name}"), Path.Combine(folder, $"server{name}"));
    }

    public string PlayerFolder { get; }

    public string ServerFolder { get; }

    /// <summary>The first seat in the folder that no running play holds. The first is the same for every lone play.</summary>
    public static Seat Take(string folder)
    {
        for (var number = 1; ; number++)
        {
            var name = number == 1 ? "" : $"-{number}";
            if (LockFile.TryTake(Path.Combine(folder, $"player{name}.lock")) is { } claim)
                return new(claim, name);
        }
    }

    public void Dispose() => claim.Dispose();
}
