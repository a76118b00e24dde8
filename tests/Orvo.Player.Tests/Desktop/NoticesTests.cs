/*
 * Shows a start-up error in the scene, reads the notice's texts back and destroys it before the
 * next case, so that Scene.Find meets only one notice.
 */
namespace Orvo.Player.Tests;

public class NoticesTests : EngineTest
{
    [Fact]
    public void The_start_up_error_sends_the_player_to_the_console_only_when_that_tells_more()
    {
        Assert.Equal("a.json: It is bad.", Shown(new ContentException("a.json", "It is bad.")));
        Assert.Equal("Boom\n\nThe console has the details.", Shown(new InvalidOperationException("Boom")));
    }

    private static string Shown(Exception exception)
    {
        Notices.ShowStartUpError(exception);
        var notice = Scene.Find("Start-up error")!;
        var texts = notice.AllBelow<Text>().Select(text => text.Content).ToList();
        notice.DestroyNow();
        // With the fixed heading left out, exactly one text must remain.
        return Assert.Single(texts, text => text != "The game could not start");
    }
}
