namespace Sample.Tests;

/// <summary>A tour or a play that is stopped by a signal, as a user would stop it, or killed outright.</summary>
public sealed class StopTests : IDisposable
{
    private readonly TempFolder pictures = new();

    // The tours' own, so that what they leave there is theirs.
    private readonly TempFolder temporary = new();

    [Theory]
    [InlineData("TERM", false, 143)] // kill, to the program alone
    [InlineData("INT", true, 130)] // Ctrl-C, to every program of the terminal's group
    [InlineData("HUP", true, 129)] // the terminal closed
    public void Ends_every_program_that_it_started_fails_no_step_and_leaves_nothing(string signal, bool toGroup, int status)
    {
        // The tour's main thread finds its programs gone while the signal's thread ends them, so it is stopped at several
        // moments, to meet that race wherever it may fall.
        foreach (var moment in new[] { "FollowTheHint", "first-run-hint", "ExploreTheMap", "map-walking", "BrowseTheBag", "bag" })
        {
            using var tour = StartTour(moment);

            // The screen, the server and the player would hear a Ctrl-C too if they shared the tour's group, and one of them
            // might then end before the tour knows why.
            var lasting = tour.Started.Where(program => Lasts(program.Value));
            Assert.Equal(3, lasting.Count());
            Assert.DoesNotContain(lasting, program => GroupOf(program.Key) == GroupOf(tour.Play.Id));
            Signal(tour.Play, signal, toGroup);

            Assert.True(tour.Play.AwaitExit() == status, $"{tour.Play}");
            Assert.Contains(tour.Started.Values, arguments => arguments is ["Xvfb", ..]);
            AwaitEnd(tour.Started);
            Assert.True(temporary.Names is [], $"Stopped after {moment}, it left {string.Join(", ", temporary.Names)}");
            Assert.Empty(Directory.GetFiles(pictures.Root, "*-failed.png"));
        }
    }

    [Fact]
    public void A_killed_tour_leaves_no_program_and_the_next_tour_deletes_its_folder()
    {
        // A folder that a running tour holds, which the next tour must leave alone.
        var running = Directory.CreateDirectory(temporary["orvo-tour-Runs12"]).FullName;
        using (new FileStream(Path.Combine(running, "tour.lock"), FileMode.CreateNew, FileAccess.ReadWrite, FileShare.None))
        {
            string killedFolder;
            using (var killed = StartTour("FollowTheHint"))
            {
                Signal(killed.Play, "KILL", toGroup: false);
                AwaitEnd(killed.Started);
                killedFolder = killed.Folder;
            }

            using var next = StartTour("DownloadThePatch");
            Assert.False(Directory.Exists(killedFolder));
            Assert.True(Directory.Exists(running));
            Signal(next.Play, "TERM", toGroup: false);
            Assert.Equal(143, next.Play.AwaitExit());
        }
    }

    [Fact]
    public void A_play_that_a_ctrl_c_stops_ends_every_program_that_it_started_and_leaves_nothing()
    {
        using var screen = new VirtualScreen();
        using (var play = new StartedPlay(temporary.Root, "Logged in", screen.Display))
        {
            Assert.Equal(2, play.Started.Values.Count(Lasts));
            Signal(play.Play, "INT", toGroup: true);

            Assert.True(play.Play.AwaitExit() == 130, $"{play.Play}");
            AwaitEnd(play.Started);
        }
        Assert.True(temporary.Names is [], $"It left {string.Join(", ", temporary.Names)}");
    }

    public void Dispose()
    {
        pictures.Dispose();
        temporary.Dispose();
    }

    private StartedPlay StartTour(string line) => new(temporary.Root, line, display: "", "--tour", pictures.Root);

    private static void Signal(RunningProgram play, string signal, bool toGroup)
    {
        using var kill = new RunningProgram("", "kill", $"-{signal}", "--", toGroup ? $"-{play.Id}" : $"{play.Id}");
        Assert.Equal(0, kill.AwaitExit());
    }

    private static void AwaitEnd(Dictionary<int, string[]> programs) =>
        Assert.All(programs, program => Patience.Until(() => !IsRunning(program.Key), () => string.Join(' ', program.Value)));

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

    private static int? GroupOf(int pid) => Status(pid) is [_, _, var group, ..] ? int.Parse(group) : null;

    // The screen, the server and the player, which run for the whole of a step.
    private static bool Lasts(string[] arguments) => arguments is ["Xvfb", ..]
        || arguments is ["dotnet", var file, ..] && Path.GetFileName(file) is "Orvo.Player.dll" or "Sample.Server.dll";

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

    /// <summary>A play that has come as far as a line of its output, with the programs that it has started by then.</summary>
    private sealed class StartedPlay : IDisposable
    {
        /// <param name="display">Where a plain play shows its window; a tour makes a screen of its own.</param>
        public StartedPlay(string temporary, string line, string display, params string[] arguments)
        {
            // As a terminal's user starts it: with the runtime's diagnostics, and a Ctrl-C heard even where the tests run with
            // it ignored, as in a background job. In a group of its own, which a Ctrl-C can reach and the tests cannot.
            string[] asFromATerminal = ["--default-signal=INT,QUIT", "--unset=DOTNET_EnableDiagnostics", $"TMPDIR={temporary}"];
            var play = Path.Combine(AppContext.BaseDirectory, "Sample.Play.dll");
            Play = new(display, "env", [.. asFromATerminal, "setsid", "dotnet", play, .. arguments]);
            Play.AwaitLine(line);
            Started = Descendants(Play.Id).ToDictionary(pid => pid, Arguments);
            var player = Started.Values.SingleOrDefault(arguments => arguments.Contains("--persistent-data"));
            Folder = player is null ? "" : player[Array.IndexOf(player, "--persistent-data") + 1];
        }

        public RunningProgram Play { get; }

        public Dictionary<int, string[]> Started { get; }

        /// <summary>The player's persistent folder, once it has started; else empty. A tour's is its temporary folder.</summary>
        public string Folder { get; }

        public void Dispose() => Play.Dispose();
    }
}
