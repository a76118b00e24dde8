using Sample.Game;

/// <summary>The game module's entry: the root makes one, and calls <see cref="Update"/> in every frame.</summary>
public sealed class LogicRoot
{
    private readonly MainScreen screen;

    public LogicRoot(GameRoot root)
    {
        Tables.Mount();
        var server = new ServerLink();
        screen = new MainScreen(root.UILowestCanvas!, server);
        server.Connect();
        LoadingDlg.Instance.Hide();
    }

    public void Update() => screen.Update();
}
