/*
 * Builds the tab screens inside one page and passes them the tab clicks and the frame updates. The
 * field shown holds the one screen that is active, and ShowTab replaces it. The server's events
 * drive the rest: GemsChanged the counter, and LoggedIn and Lost the warning, which takes its
 * height from the page. The bag and the links in rich text share a single item popup.
 */
namespace Sample.Game;

/// <summary>What is always there: the top bar, the warning about the connection, and the tabs with their screens.</summary>
internal sealed class MainScreen : View
{
    private static readonly Color Sea = Color.FromRgb(0x35A9CF);
    private static readonly Color Night = Color.FromRgb(0x252F57);

    private readonly Camera camera;
    private readonly ServerLink server;
    private readonly View[] screens;
    private View shown;
    private bool showsFrameRate;

    public MainScreen(Canvas canvas, ServerLink server) : base("MainScreen", canvas.Transform)
    {
        (camera, this.server) = (canvas.Camera!, server);
        var (items, roster) = (Tables.ReadItems(), new Roster());
        var page = Outlet<Transform>("Page");
        var popup = new ItemPopup(Owner.Transform);
        // A tab's index picks its screen from this array, so the order must match that of the
        // tabs. The first entry is also assigned to shown, which gives Update a screen from the
        // start.
        screens =
        [
            shown = new MapScreen(page, server, roster),
            new BagScreen(page, items, popup),
            new HeroesScreen(page, roster),
            new ChatScreen(page, server, roster),
        ];

        var tabs = Outlet<UITabBehavious>("Tabs");
        tabs.RegisterClickEvent(ShowTab);
        tabs.SetIndex(0);

        UIButton.OnButtonPointerClick = Outlet<AudioSource>("Click").Play;
        QobRichText.onLinkClick = link =>
        {
            // The link is compared as text: "12" opens the item whose number is 12, and a link
            // that matches no item does nothing.
            if (items.Find(item => $"{item.Number}" == link) is { } linked)
                popup.Open(linked);
        };

        OnClick("Language", () => Language.Switch(Owner));
        OnClick("FrameRate", SwitchFrameRate);
        OnClick("Reconnect", Reconnect);
        server.GemsChanged += ShowGems;
        server.LoggedIn += _ => ShowWarning(false);
        server.Lost += () => ShowWarning(true);
    }

    /// <summary>
    /// Hidden screens get no update, so whatever they animate here stands still until their tab is
    /// shown again.
    /// </summary>
    public override void Update() => shown.Update();

    private void ShowTab(int index)
    {
        shown = screens[index];
        foreach (var screen in screens)
            screen.Owner.Active = screen == shown;

        // The camera fills the window anyway; a backdrop of the screen's own would paint every pixel twice.
        camera.Background = shown is MapScreen ? Sea : Night;
        LogMgr.Instance.Info($"Showing {shown.Owner.Name}");
    }

    private void ShowGems()
    {
        var label = Outlet<Text>("Gems");
        label.Content = $"{server.Gems}";
        MovrelUtils.PopupNum3(label.Owner, delay: 0, endCallBack: null);
    }

    private void SwitchFrameRate()
    {
        showsFrameRate = !showsFrameRate;
        if (showsFrameRate)
            GameDebug.Instance.ShowFps();
        else
            GameDebug.Instance.HideFps();

        // The overlay is written where the title stands.
        Outlet<Text>("Title").Enabled = !showsFrameRate;
        Outlet<Image>("On").Owner.Active = showsFrameRate;
        LogMgr.Instance.Info($"Frame rate overlay: {(showsFrameRate ? "on" : "off")}");
    }

    private void Reconnect()
    {
        // One attempt at a time: the button stays off until ShowWarning runs again, either turning
        // it on after a failure or hiding the warning after a login.
        Outlet<Button>("Reconnect").Interactable = false;
        server.Connect();
    }

    private void ShowWarning(bool isShown)
    {
        var warning = Outlet<RectangleTransform>("Warning");
        // Must be tested before Active is set below. A warning that is already up means a further
        // loss, such as a failed attempt to reconnect, and the pop makes that noticeable.
        if (isShown && warning.Owner.Active)
            MovrelUtils.PopupNum3(Outlet<Button>("Reconnect").Owner, delay: 0, endCallBack: null);
        warning.Owner.Active = isShown;
        Outlet<Button>("Reconnect").Interactable = isShown;

        // The page makes room, so that the warning hides nothing.
        Outlet<RectangleTransform>("Page").ExtraSize = new(0, isShown ? -warning.Size.Y : 0);
    }
}
