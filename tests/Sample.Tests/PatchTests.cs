using Orvo.Packer;

namespace Sample.Tests;

/// <summary>What the launcher keeps of a patch. The player reads a patched module and no other, so a bad one must never land.</summary>
[Collection(nameof(ServedSample))]
public sealed class PatchTests(ServedSample sample) : PlayedSample(sample)
{
    private readonly TempFolder folder = new();

    [Fact]
    public void Refuses_modules_that_another_key_signed_and_starts_the_game_as_it_is()
    {
        var ownKey = folder["own" + SigningKeys.PrivateEnding];
        SigningKeys.Make(ownKey);

        var lines = EnterGame(Sample.PackAgain(folder["package"], ownKey));

        Assert.Single(lines, line => line.StartsWith("The patch is refused, as its cfg")
            && line.EndsWith(" is not signed with the game's key: starting the game as it is"));
        Assert.Empty(Patched);
    }

    [Fact]
    public void Keeps_a_module_that_the_games_key_signed()
    {
        // A byte more at the end changes the package's module but not its code, so the launcher fetches the served one.
        var game = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Sample.Game.dll"));
        var earlier = folder.Write("earlier/Sample.Game.dll", [.. game, 0]);

        var lines = EnterGame(Sample.PackAgain(folder["package"], gameModule: earlier));

        Assert.Contains("Up to date; bundles downloaded: 1", lines);
        Assert.Equal(["cfg2"], Patched);
    }

    public override void Dispose()
    {
        base.Dispose();
        folder.Dispose();
    }
}
