using System.Drawing;

namespace Sample.Play;

/// <summary>Where things are in a window of the design size, in pixels from its top left corner.</summary>
public static class Spots
{
    /// <summary>The tabs, from left to right.</summary>
    public static readonly string[] Tabs = ["Map", "Bag", "Heroes", "Chat"];

    public static readonly Point ProgressMiddle = new(360, 960);
    public static readonly Rectangle LauncherSecondLine = new(100, 1040, 520, 30);

    public static readonly Rectangle Purse = new(76, 34, 96, 40);
    public static readonly Rectangle Title = new(190, 0, 280, 108);
    public static readonly Point FrameRate = new(530, 54);
    public static readonly Point Language = new(646, 54);
    public static readonly Point Warning = new(8, 146);
    public static readonly Point Reconnect = new(591, 146);
    public static readonly Rectangle TabLabels = new(24, 1234, 672, 30);

    public static readonly Point OpenSea = new(6, 1136);
    public static readonly Rectangle FirstCells = new(24, 196, 672, 172);
    public static readonly Point FirstCell = new(100, 280);
    public static readonly Point PopupCorner = new(100, 350);
    public static readonly Point ClosePopup = new(360, 886);

    public static readonly Point FrontCard = new(360, 382);
    public static readonly Point FrontCardCorner = new(230, 270);
    public static readonly Point NextHero = new(656, 672);
    public static readonly Point PreviousHero = new(64, 672);
    public static readonly Point Choose = new(230, 1026);

    public static readonly Rectangle ChatLines = new(24, 108, 672, 856);
    public static readonly Point HeartEmote = new(346, 1004);
    public static readonly Point Send = new(624, 1082);

    public static Point Tile(MPos cell) => new(360 + (int)Island.MiddleOf(cell).X, 626 - (int)Island.MiddleOf(cell).Y);

    /// <summary>A bare part of a tab, which lights up when it is selected, in a window of any size.</summary>
    public static Point Tab(int index, Size window)
    {
        var scale = Math.Min((float)window.Width / Stage.DesignSize.Width, (float)window.Height / Stage.DesignSize.Height);
        return new((int)(window.Width / 2 + (172 * index - 320) * scale), (int)(window.Height - 80 * scale));
    }
}
