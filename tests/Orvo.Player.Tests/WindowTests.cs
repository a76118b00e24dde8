/*
 * Plays the packed game in a real window, sends it pointer, wheel, key and window events through
 * the virtual screen, and checks pixels or the lines that the game module prints. Most tests begin
 * with StartGame, which returns once the game scene is visible; AwaitPicture and AwaitLine then
 * wait for an effect, since the player runs in its own process.
 */
namespace Orvo.Player.Tests;

public class WindowTests : PlayerTest
{
    private const int Unclicked = 0x3060C0;
    private const int Clicked = 0x00FF00;
    private const int FirstRow = 0x408080;
    private const int LaterRows = 0x804080;

    [Fact]
    public void A_click_changes_the_button_that_it_hits()
    {
        Assert.Equal(Unclicked, StartGame()[200, 160]);

        Screen.Click(200, 160);
        // The picture that shows the left button changed must show the right one, at x 520, as it
        // was.
        Assert.Equal(Unclicked, Screen.AwaitPicture(picture => picture[200, 160] == Clicked)[520, 160]);
    }

    [Fact]
    public void Clicks_within_one_frame_keep_their_order_and_their_places()
    {
        StartGame();
        // The game is held until "go on", so the clicks pile up for one frame. The pointer ends at
        // (5, 5), away from both buttons, so each click must be handled at its own place.
        Command("stall");
        Screen.Click(520, 160);
        Screen.Click(200, 160);
        Screen.Click(200, 160);
        Screen.MovePointer(5, 5);
        Player.Tell("go on");

        Command("done");
        Assert.Equal(["clicked Right", "clicked Left", "clicked Left"], Player.Output.Where(line => line.StartsWith("clicked")));
    }

    [Fact]
    public void A_scroll_view_is_clipped_and_follows_the_wheel_and_a_drag()
    {
        var list = StartGame();
        // The view's last row of pixels is y 739; at 740 the background must show, although the
        // list has more rows.
        Assert.Equal([FirstRow, LaterRows, GameBackground], new[] { list[540, 540], list[540, 739], list[540, 740] });

        Screen.TurnWheel(540, 640, -2);
        // Scrolled content must not spill over the top edge either: y 539 is just above the view.
        Assert.Equal(GameBackground, Screen.AwaitPicture(picture => picture[540, 540] == LaterRows)[540, 539]);

        // The drag goes down by 120 pixels in all, which brings the first row back into view.
        Screen.Press(540, 600);
        Screen.MovePointer(540, 620);
        Screen.MovePointer(540, 720);
        Screen.AwaitPicture(picture => picture[540, 560] == FirstRow);
    }

    [Fact]
    public void Takes_Latin_and_Chinese_text_and_editing_keys()
    {
        StartGame();
        Screen.Type("Hi 你好x");
        Screen.Strike("BackSpace", "Return");
        Assert.Equal("heard Hi 你好", Player.AwaitLine("heard"));
    }

    [Fact]
    public void A_sprite_has_clean_edges_and_shows_changes_to_its_texture()
    {
        // A white disc on white: any other colour has bled in from its transparent pixels.
        Assert.All(StartGame().ColorsIn(new(0, 960, 360, 320)).Distinct(), color => Assert.InRange(color & 0xFF, 0xFD, 0xFF));

        Command("paint");
        // (180, 1120) is the middle of the area checked above.
        var painted = Screen.AwaitPicture(picture => picture[180, 1120] == 0xFF0000);
        Assert.InRange(painted[164, 1040] & 0xFF, 0xF0, 0xFF); // the one white pixel is at the top
    }

    [Fact]
    public void No_frame_runs_while_it_is_minimised()
    {
        StartGame();
        Screen.SetMinimized(Title, true);
        var paused = Player.AwaitLine("paused True");
        Screen.SetMinimized(Title, false);
        // The two lines may differ only in the flag, so whatever else they report must not have
        // moved on in between.
        Assert.Equal(paused.Replace("True", "False"), Player.AwaitLine("paused False"));
        Command("again");
    }

    [Fact]
    public void Fits_a_small_monitor()
    {
        // Set before StartPlayer, which starts the player on whatever screen is set by then.
        Screen = new(1280, 720);
        StartPlayer();

        var row = Screen.AwaitPicture(picture => picture[640, 680] != 0).ColorsIn(new(0, 680, 1280, 1)).ToList();
        // A width of 364 at 720 to 1280 gives a height of about 647, which fits into the monitor's
        // 720.
        Assert.Equal((457, 364), (row.FindIndex(color => color != 0), row.Count(color => color != 0)));
    }

    [Fact]
    public void Plays_sounds_to_their_end_with_or_without_speakers()
    {
        StartGame();
        for (var i = 0; i < 2; i++)
        {
            // The second round shows that a sound can be played again after it has ended.
            Command("beep");
            Player.AwaitLine("sound ended");
        }
        Screen.Close(Title);
        Assert.Equal(0, Player.AwaitExit());
    }

    [Fact]
    public void A_notification_comes_and_goes()
    {
        StartGame();
        Command("notify");
        Screen.AwaitPicture(picture => picture[30, 30] == RgbOf(Notices.BannerBackground));
        Screen.Click(30, 30);
        // The banner covered this pixel, so the game's background here means that it is gone.
        Screen.AwaitPicture(picture => picture[30, 30] == GameBackground);
    }
}
