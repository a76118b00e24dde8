/*
 * Plays the map, bag, hero and chat tabs of the running game, and checks each action against log
 * lines and pixels. The steps build on one another in the order that Run lists them: AwaitLogin
 * rebuilds the journey from the server's seed, and FetchGem then moves its hero and raises the gem
 * total that later fetches and logins expect. The chat step adds a second client, so that both
 * ends of a message can be checked.
 */
using System.Drawing;
using static Sample.Art.Palette;

namespace Sample.Play;

internal sealed partial class Tour
{
    /// <summary>
    /// Has to match the link colour that ChatMarkup writes, or Chat finds no link to click.
    /// </summary>
    private static readonly Orvo.Engine.Color LinkColor = Orvo.Engine.Color.FromRgb(0x7FE0F0);

    // A third copy of the rules, which tells the tour where the gems lie and what they should be worth.
    private Journey journey = new(seed: 0);
    /// <summary>
    /// Carries on through reconnects and restarts, as the server's purse does.
    /// </summary>
    private int gems;

    private void AwaitLogin()
    {
        // The seed is the last word: "Explorer 1 logged in with 0 gems and the seed 11" gives 11.
        journey = new(int.Parse(server.Program.AwaitLine($"logged in with {gems} gems").Split(' ')[^1]));
        Game.AwaitLine($"with {gems} gems");
    }

    private void FollowTheHint()
    {
        AwaitLogin();
        var gem = journey.Gems.MinBy(gem => gem.DistanceEx(new(Island.Columns / 2, Island.Rows / 2)));
        var frame = Spots.Tile(gem) + new Size(0, 43);
        stage.AwaitColor(frame, Gold);

        stage.Click(Spots.Tile(new(0, 0)));
        SaveSettled("first-run-hint");
        // A missing line proves something only once the tap has been handled, which SaveSettled
        // waits for. ExploreTheMap logs this very text later, so the check has to come first.
        Expect(!HasLogged("No way leads"), "the mask to swallow a tap beside its hole");

        stage.AwaitChange(Spots.Purse, () => FetchGem(gem));
        stage.AwaitColor(Spots.OpenSea, Sea);
    }

    private void ExploreTheMap()
    {
        stage.Click(Spots.Tile(new(3, 4)));
        Game.AwaitLine("No way leads to (3,4)");

        var farthest = journey.Gems.MaxBy(gem => gem.DistanceEx(journey.Hero));
        FetchGem(farthest, route => stage.SaveGlimpse(
            "map-walking",
            picture => Stage.Shows(picture, Spots.Tile(route[^2]), Cream),
            () => HasLogged($"Arrived at {farthest}")));
        Thread.Sleep(200); // Only for the picture's sake: the number and the sparks are at their best by then.
        stage.Save("map-gem");
        HoldTile(new(5, 6), "map-tile-details");
    }

    /// <summary>Taps a gem, and expects game and server to agree with the tour on every gem along the way.</summary>
    private void FetchGem(MPos cell, Action<List<MPos>>? onTheWay = null)
    {
        var route = UUtils.FindPaths(journey.Hero, cell, Island.Costs)!;
        stage.Click(Spots.Tile(cell));
        onTheWay?.Invoke(route);
        // Replaying the route moves the tour's own hero, from whom the next route starts. With 10
        // gems, a step worth 5 makes the game's expected total 15.
        foreach (var step in route)
        {
            if (journey.StepTo(step) is not (> 0 and var worth))
                continue;

            gems += worth;
            server.Program.AwaitLine($"found a gem worth {worth} at {step}");
            Game.AwaitLine($"confirmed a gem worth {worth}, which makes {gems}");
        }
    }

    private void HoldTile(MPos cell, string picture)
    {
        var tile = Spots.Tile(cell);
        stage.Screen.Press(tile.X, tile.Y);
        Game.AwaitLine($"{cell} is {Island.At(cell)}");
        // The picture is taken before the release, while the tile is still held.
        stage.Save(picture, stage.AwaitColor(tile + new Size(0, -166), Ink));
        stage.Screen.Release();
    }

    private void BrowseTheBag()
    {
        OpenTab("Bag");
        stage.Save("bag");

        // A notch is one row of four, so this goes far beyond the cells that the list has made.
        stage.Screen.TurnWheel(360, 600, notches: -50);
        Settle();
        stage.Click(Spots.FirstCell);
        // Fifty notches of four cells pass 200 items.
        Expect(SeeItem("bag-item") == 201, "the 201st item in the first cell");
    }

    /// <summary>Waits for the popup, closes it, and returns the number of its item.</summary>
    private int SeeItem(string picture)
    {
        // Splitting at the colon too leaves the bare number at index 2, as in "Opened item 42:".
        var number = int.Parse(Game.AwaitLine("Opened item").Split(' ', ':')[2]);
        stage.Save(picture, stage.AwaitColor(Spots.PopupCorner, Cream));
        stage.Click(Spots.ClosePopup);
        Game.AwaitLine("Closed the item");
        // Waits until the popup is off the screen, so that the caller's next click meets the tab
        // beneath.
        stage.AwaitColor(Spots.Warning, Night);
        return number;
    }

    private void ChooseAHero()
    {
        OpenTab("Heroes");
        stage.Click(Spots.NextHero);
        Game.AwaitLine("The frog is in front");
        // Dragging right goes back one hero, from the frog to the fox.
        stage.Drag(Spots.FrontCard, new(220, 0));
        Game.AwaitLine("The fox is in front");

        // Only the patched table has this one.
        stage.Click(Spots.PreviousHero);
        Game.AwaitLine("The penguin is in front");
        stage.AwaitColor(Spots.FrontCardCorner, Orange);
        SaveSettled("heroes");
        stage.Click(Spots.Choose);
        Game.AwaitLine("Chose the penguin");
        stage.AwaitColor(Spots.Choose, Night);
    }

    private void Chat()
    {
        using var guest = new Guest(server.GamePort);
        OpenTab("Chat");
        guest.Say("Ahoy @Explorer! Any luck today? :D");
        Game.AwaitLine("Heard Explorer 2: Ahoy @Explorer! Any luck today? <emote=002>");

        Type("A darn crab took my hat, but look what I dug up: #42 x");
        // Drops the typed "x" and keeps the space before it, which then parts "#42" from the
        // emote.
        Strike("BackSpace", field[..^1]);
        stage.Click(Spots.HeartEmote);
        AwaitField(field + "<3");
        stage.Click(Spots.Send);
        AwaitField("");
        Game.AwaitLine("Heard Explorer 1: A **** crab");
        // "<3" is the fifth emote, hence 005. The guest checks the server's markup, while the line
        // above checks what the game made of it.
        guest.AwaitChat("dug up: <url=42><color=7FE0F0FF><u>#42</u></color></url> <emote=005>");

        guest.Say("Can I shout in <b>bold</b>? :o");
        Game.AwaitLine("Can I shout in ‹b›bold‹/b›? <emote=003>");
        SaveSettled("chat");

        var picture = stage.Screen.Capture();
        // Points run row by row, so the last match is the lowest link's bottom right pixel, and
        // the click goes a little up and left from there. Without a match, Last throws an
        // InvalidOperationException, which Run reports as a failed step.
        var link = Enumerable.Range(Spots.ChatLines.Top, Spots.ChatLines.Height)
            .SelectMany(y => Enumerable.Range(Spots.ChatLines.Left, Spots.ChatLines.Width).Select(x => new Point(x, y)))
            .Last(point => Stage.Shows(picture, point, LinkColor));
        stage.Click(link + new Size(-10, -10));
        Expect(SeeItem("chat-link") == 42, "the link to open its item");

        // Comes last because the server closes the guest's connection over it.
        guest.Cheat();
        server.Program.AwaitLine("its Step breaks the rules");
    }
}
