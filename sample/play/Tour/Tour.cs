using System.Diagnostics;
using System.Drawing;
using static Sample.Art.Palette;

namespace Sample.Play;

/// <summary>Plays the whole sample with real pointer and key input, and checks each step by the logs and the pixels.</summary>
internal sealed partial class Tour : IDisposable
{
    private readonly List<RunningProgram> programs = [];
    private readonly TourFolder temporary;
    private readonly Stage stage;
    private readonly SampleServer server;
    private readonly SamplePlayer player;
    private RunningProgram? running;
    private string openTab = Spots.Tabs[0];
    private string field = "";

    private Tour(SampleBuild build, string pictureFolder)
    {
        // The temporary folder comes after the stage, whose virtual screen may fail to start, so that nothing is left behind.
        stage = new(Directory.CreateDirectory(pictureFolder).FullName);
        try
        {
            temporary = TourFolder.Make();
            server = new(build, temporary.Root);
            player = new(build, server, temporary.Root);
        }
        catch
        {
            stage.Dispose();
            temporary?.Dispose(); // unless it could not be made
            throw;
        }
    }

    private RunningProgram Game => running!;

    /// <summary>Returns the exit code.</summary>
    public static int Run(SampleBuild build, string pictureFolder)
    {
        var clock = Stopwatch.StartNew();
        using var tour = new Tour(build, pictureFolder);
        Action[] steps =
        [
            tour.DownloadThePatch, tour.FollowTheHint, tour.ExploreTheMap, tour.BrowseTheBag, tour.ChooseAHero, tour.Chat,
            tour.ShowTheFrameRate, tour.LoseTheConnection, tour.ResizeTheWindow, tour.SwitchToChinese,
            tour.StartWithoutTheServer, tour.StartUpToDate,
        ];
        foreach (var step in steps)
        {
            Console.WriteLine(step.Method.Name);
            try
            {
                step();
                tour.RefuseErrors();
            }
            catch (Exception) when (Stopping.Status is not null)
            {
                // A signal has ended the programs beneath the step: the tour was stopped, and the step did not fail.
                return 1;
            }
            catch (Exception exception) when (exception is TimeoutException or InvalidOperationException)
            {
                var picture = tour.stage.Save("failed");
                Console.Error.WriteLine($"The tour failed at {step.Method.Name}. {exception.Message}");
                Console.Error.WriteLine(string.Join("\n\n", tour.programs));
                Console.Error.WriteLine($"Its pictures are in {pictureFolder}, and {picture} shows the screen when it failed.");
                return 1;
            }
        }

        Console.WriteLine($"The tour passed in {clock.Elapsed.TotalSeconds:F0} s. Its pictures are in {pictureFolder}");
        return 0;
    }

    public void Dispose()
    {
        running?.Dispose();
        server.Dispose();
        stage.Dispose();
        temporary.Dispose();
    }

    private static void Expect(bool condition, string expected)
    {
        if (!condition)
            throw new InvalidOperationException($"Expected {expected}.");
    }

    private void RefuseErrors() => Expect(!programs.Any(program => program.HasWrittenError), "no error on any console");

    private void StartServer()
    {
        server.Start();
        programs.Add(server.Program);
    }

    private void StartPlayer()
    {
        programs.Add(running = player.StartOn(stage.Screen));
        stage.Resize(Stage.DesignSize);
    }

    private void ClosePlayer()
    {
        stage.Screen.Close(SamplePlayer.Title);
        Expect(Game.AwaitExit() == 0, "the player to end well");
        Game.Dispose();
        running = null;
    }

    private bool HasLogged(string text) => Game.Output.Any(line => line.Contains(text));

    private void OpenTab(string name)
    {
        var tab = Spots.Tab(Array.IndexOf(Spots.Tabs, openTab = name), stage.Size);
        stage.Click(tab);
        Game.AwaitLine($"Showing {name}Screen");
        stage.AwaitColor(tab, Dusk);
    }

    /// <summary>
    /// Returns once the game has taken all pointer input so far and shown the result. Choosing the open tab again changes
    /// nothing, but the game logs it, and the second such line comes from a later frame than the first.
    /// </summary>
    private void Settle()
    {
        OpenTab(openTab);
        OpenTab(openTab);
    }

    private void SaveSettled(string picture)
    {
        Settle();
        stage.Save(picture);
    }

    // A few keys at a time, because the window library keeps only so many while a frame is late.
    private void Type(string text)
    {
        foreach (var keys in text.Chunk(12))
        {
            stage.Screen.Type(new(keys));
            AwaitField(field + new string(keys));
        }
    }

    private void Strike(string key, string changesFieldTo)
    {
        stage.Screen.Strike(key);
        AwaitField(changesFieldTo);
    }

    /// <summary>
    /// Waits for the text field to hold this. Keys and the pointer reach the game by different routes, so a click that
    /// comes right after keys may be taken first: each key's effect is awaited before the next click.
    /// </summary>
    private void AwaitField(string content)
    {
        Game.AwaitLine($"The field holds '{content}'");
        field = content;
    }

    private void DownloadThePatch()
    {
        StartServer();
        StartPlayer();
        stage.SaveGlimpse(
            "launcher-downloading",
            picture => Stage.Shows(picture, Spots.ProgressMiddle, Gold),
            () => HasLogged("Showing MapScreen"));
        server.Program.AwaitLine("Sending /bundles/data");
        Game.AwaitLine("bundles downloaded: 1");
        Expect(new DirectoryInfo($"{temporary.Root}/LocalPatch/abs").GetFiles() is [{ Name: "data" }], "one patched bundle");
    }

    private void ShowTheFrameRate()
    {
        OpenTab("Map");
        stage.Click(Spots.FrameRate);
        Game.AwaitLine("overlay: on");
        stage.Save("frame-rate", stage.AwaitColor(Spots.Title, Orvo.Engine.Color.Yellow));

        stage.Click(Spots.FrameRate);
        Game.AwaitLine("overlay: off");
        stage.AwaitColor(Spots.Title, Gold);
    }

    private void LoseTheConnection()
    {
        server.Stop();
        Game.AwaitLine("No connection");
        stage.Save("connection-lost", stage.AwaitColor(Spots.Warning, Coral));

        stage.Click(Spots.Reconnect);
        Game.AwaitLine("No connection");
        Reconnect();
        FetchGem(journey.Gems[0]);
    }

    private void Reconnect()
    {
        StartServer();
        stage.Click(Spots.Reconnect);
        AwaitLogin();
        stage.AwaitColor(Spots.Warning, Sea);
    }

    private void ResizeTheWindow()
    {
        foreach (var size in new Size[] { new(1280, 720), new(400, 900), new(450, 800) })
        {
            Resize(size);
            foreach (var tab in Spots.Tabs[1..].Append(Spots.Tabs[0]))
            {
                OpenTab(tab);
                stage.Save($"{size.Width}x{size.Height}-{tab.ToLowerInvariant()}");
            }
        }
        Resize(Stage.DesignSize);

        // Until the game has drawn itself in the new size, a click would land on the old layout.
        void Resize(Size size)
        {
            stage.Resize(size);
            stage.Screen.AwaitPicture(picture =>
                Enumerable.Range(0, Spots.Tabs.Length)
                    .All(tab => Stage.Shows(picture, Spots.Tab(tab, size), tab == 0 ? Dusk : Ink)));
        }
    }

    private void SwitchToChinese()
    {
        stage.AwaitChange(Spots.TabLabels, () => stage.Click(Spots.Language));
        Game.AwaitLine("Language: cn");
        HoldTile(new(4, 8), "chinese-map");

        OpenTab("Bag");
        stage.Save("chinese-bag");
        stage.Click(Spots.FirstCell);
        SeeItem("chinese-item");
        stage.AwaitChange(Spots.FirstCells, () => stage.Drag(new(360, 900), new(0, -300)));

        OpenTab("Heroes");
        stage.Save("chinese-heroes");

        OpenTab("Chat");
        Type("你好，笨蛋 :D");
        Strike("Return", "");
        Game.AwaitLine("你好，** <emote=002>");
        SaveSettled("chinese-chat");
    }

    private void StartWithoutTheServer()
    {
        OpenTab("Map");
        var chinese = stage.Screen.Capture().ColorsIn(Spots.TabLabels).ToArray();
        ClosePlayer();
        server.Stop();
        StartPlayer();
        Game.AwaitLine("The server cannot be reached");
        stage.SaveGlimpse(
            "launcher-offline",
            picture => Stage.Shows(picture, Spots.LauncherSecondLine, Cream),
            () => HasLogged("Showing MapScreen"));
        Game.AwaitLine("No connection");
        stage.Save("chinese-offline", stage.AwaitColor(Spots.Warning, Coral));
        Expect(stage.Screen.Capture().ColorsIn(Spots.TabLabels).SequenceEqual(chinese), "the language to be remembered");

        // It waits for the undimmed sea, so the hint has stayed away.
        Reconnect();
    }

    private void StartUpToDate()
    {
        ClosePlayer();
        StartPlayer();
        Game.AwaitLine("bundles downloaded: 0");
        AwaitLogin();
        ClosePlayer();
    }
}
