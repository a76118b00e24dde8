/// <summary>Wires the scene's widgets, and obeys typed commands.</summary>
public sealed class LogicRoot
{
    /// <summary>
    /// Field initialisers run before the constructor's body, so the scene must already hold an
    /// object "Line" with a Text.
    /// </summary>
    private readonly Text line = Find<Text>("Line");
    private readonly Texture disc = new(8, 8);
    private readonly long firstFrame = GameClock.FrameNumber;
    private AudioSource? sound;
    private int updates;

    public LogicRoot(GameRoot root)
    {
        EngineConsole.Info($"game of edition-1 started in {Scene.Name}");
        LoadingDlg.Instance.Hide();
        root.OnApplicationPauseEvents += paused => EngineConsole.Info($"paused {paused} after {updates} updates");
        root.OnApplicationQuitEvents += () => EngineConsole.Info("quitting");

        foreach (var button in new[] { Find<Button>("Left"), Find<Button>("Right") })
        {
            button.Clicked.AddListener(() =>
            {
                EngineConsole.Info($"clicked {button.Owner.Name}");
                button.Owner.Get<Image>()!.Color = Color.Green;
            });
        }

        PaintDisc(Color.White);
        Find<SpriteRenderer>("Disc").Sprite = new(disc) { PixelsPerUnit = 4 };
        UserInput.Typed.AddListener(text => line.Content += text);
    }

    public void Update()
    {
        updates++;
        foreach (var key in UserInput.Keys)
        {
            // Keys are taken in order, so a Backspace before Enter in one frame still changes the
            // command.
            if (key == EditKey.Backspace)
                line.Content = line.Content[..^1];
            if (key == EditKey.Enter)
                Obey();
        }

        // The pattern also rules out null, and clearing the field makes the end be told once.
        if (sound is { IsPlaying: false })
        {
            EngineConsole.Info("sound ended");
            sound = null;
        }
    }

    private static T Find<T>(string name) where T : Component => Scene.Find(name)!.Get<T>()!;

    /// <summary>
    /// The right side is read first, so command keeps the text while the line is emptied. An
    /// unknown command is echoed and has no other effect.
    /// </summary>
    private void Obey()
    {
        (var command, line.Content) = (line.Content, "");
        EngineConsole.Info($"<color=#00FF00>heard</color> {command}");
        switch (command)
        {
            case "count":
                // Counts both the first and the present frame: begun in frame 10, now in 14 with 5
                // updates, 14 - 10 + 1 - 5 gives 0. Update has already counted itself.
                EngineConsole.Info($"updates missed: {GameClock.FrameNumber - firstFrame + 1 - updates}");
                break;
            case "stall":
                // Holds up this thread, and so the updates, until standard input gives a line or
                // ends.
                Console.ReadLine();
                break;
            case "paint":
                PaintDisc(Color.Red);
                break;
            case "beep":
                // 800 samples at 8000 a second last a tenth of a second; the peak of 8000 fits a
                // short.
                var tone = Enumerable.Range(0, 800).Select(i => (short)(8000 * Math.Sin(i / 3.0))).ToArray();
                sound = new SceneObject().Add(new AudioSource { Clip = new("tone", tone, 1, 8000), PlaysWhenEnabled = true });
                break;
            case "notify":
                LocalPush.Create("Your gems are ready. 宝石已经准备好了，快回来领取吧！", 0, 0);
                break;
            case "restart":
                UUtils.RebootApplication();
                break;
        }
    }

    // Black where it is transparent, which shows as a dark rim unless the edges are blended with care.
    private void PaintDisc(Color color)
    {
        // The remainder is the column and the quotient the row, measured from the centre at 3.5.
        // Column 3, row 1 lies 2.55 away and is painted; the corner lies 4.95 away and stays
        // clear.
        for (var i = 0; i < disc.Pixels.Length; i++)
            disc.Pixels[i] = double.Hypot(i % 8 - 3.5, i / 8 - 3.5) < 3 ? color : Color.Clear;
        // Index 11, set after the loop, which would paint over it.
        disc.Pixels[1 * 8 + 3] = Color.White;
        disc.MarkChanged();
    }
}
