namespace Sample.Tests;

/// <summary>A tour that is stopped by a signal, as a user would stop it.</summary>
public sealed class StopTests : IDisposable
{
    private readonly TempFolder pictures = new();

    [Theory]
    [InlineData("TERM", false, 143)] // kill, to the program alone
    [InlineData("INT", true, 130)] // Ctrl-C, to every program of the terminal's group
    public void Ends_every_program_that_it_started_and_leaves_no_folder(string signal, bool toGroup, int status)
    {
        // In a group of its own, which a Ctrl-C can reach and the tests cannot.
        using var play = new RunningProgram(
            "", "setsid", "dotnet", Path.Combine(AppContext.BaseDirectory, "Sample.Play.dll"), "--tour", pictures.Root);
        play.AwaitLine("FollowTheHint");
        var started = Descendants(play.Id).ToDictionary(pid => pid, Arguments);
        var player = started.Values.Single(arguments => arguments.Contains("--persistent-data"));
        var tourFolder = player[Array.IndexOf(player, "--persistent-data") + 1];

        using (var kill = new RunningProgram("", "kill", $"-{signal}", "--", toGroup ? $"-{play.Id}" : $"{play.Id}"))
            Assert.Equal(0, kill.AwaitExit());

        Assert.True(play.AwaitExit() == status, $"{play}");
        Assert.Contains(started.Values, arguments => arguments is ["Xvfb", ..]);
        Assert.All(started, program => Patience.Until(() => !IsRunning(program.Key), () => string.Join(' ', program.Value)));
        Assert.False(Directory.Exists(tourFolder));
    }

    public void Dispose() => pictures.Dispose();

    private static List<int> Descendants(int parent)
    {
        var children = Directory.GetDirectories("/proc")
            .Select(Path.GetFileName)
            .Where(name => int.TryParse(name, out _))
            .Select(int.Parse!)
            .Where(pid => ParentOf(pid) == parent)
            .ToList();
        return [.. children, .. children.SelectMany(Descendants)];
    }

    // The fields after the name, which is in brackets and may hold spaces: state, parent, ...
    private static string[] Status(int pid)
    {
        try
        {
            var stat = File.ReadAllText($"/proc/{pid}/stat");
            return stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        }
        catch (IOException)
        {
            return [];
        }
    }

    private static int? ParentOf(int pid) => Status(pid) is [_, var parent, ..] ? int.Parse(parent) : null;

    // One that has ended but not been reaped yet is a zombie.
    private static bool IsRunning(int pid) => Status(pid) is [not "Z", ..];

    private static string[] Arguments(int pid)
    {
        try
        {
            return File.ReadAllText($"/proc/{pid}/cmdline").TrimEnd('\0').Split('\0');
        }
        catch (IOException)
        {
            return [];
        }
    }
}
