/*
 * Keeps each palette colour in three forms: an opening tag, a format that puts one argument
 * between that tag and the closing one, and a Color value. The tags and formats are compile-time
 * constants built on each other, while SyncColor reads the Color values through Palette, with the
 * number of an EColor as the index. Tags and values spell out their hex digits separately, so a
 * new shade has to be entered in both. A new colour also needs the place in Palette that matches
 * its EColor number.
 */
using Orvo.Engine;

public partial class TextColor
{
    /// <summary>The closing tag.</summary>
    public const string COIOREND = "</color>";

    // Opening tags for a plain Text; a QobRichText has a colour tag of its own.
    public const string WHITE = "<color=#FFFFFF>";
    /// <summary>
    /// QobRichTextParser looks for 8 or 16 hex digits without a "#", so none of these opening tags
    /// match there, although the closing tag does.
    /// </summary>
    public const string MILKWHITE = "<color=#F2F3E2>";
    public const string BLACK = "<color=#000000>";
    public const string BLUE = "<color=#4DA8FF>";
    public const string BLUE2 = "<color=#045979>";
    public const string RED = "<color=#960505>";
    public const string BROWN = "<color=#291807>";
    public const string BROWNDARK = "<color=#363030>";
    public const string GREEN = "<color=#426811>";
    public const string LIGHTGREEN = "<color=#39750E>";
    public const string BRIGHTGREEN = "<color=#68CD93>";
    public const string VIOLET = "<color=#8F22B3>";
    public const string ORANGE = "<color=#FF9012>";
    public const string ASH = "<color=#555452>";
    public const string YELLOW = "<color=#D7E223>";
    /// <summary>
    /// The same shade as ASH, just as SilverGray equals Ash, so the two differ in name and palette
    /// place but not on screen.
    /// </summary>
    public const string SILVERGRAY = "<color=#555452>";
    public const string REDBROWN = "<color=#AE581F>";
    public const string LIGHTBROWN = "<color=#4F2012>";
    public const string DARKGREEN = "<color=#0F3A42>";
    public const string LIGHTBLACK = "<color=#2A2824>";
    /// <summary>
    /// Has eight digits where the other tags have six; the first six are those of LightGold.
    /// </summary>
    public const string LIGHTGOLD = "<color=#FEECA9FF>";

    // Formats that colour their one argument.
    public const string WHITESTRING = WHITE + Argument;
    public const string MILKWHITESTRING = MILKWHITE + Argument;
    public const string BLACKSTRING = BLACK + Argument;
    public const string BLUESTRING = BLUE + Argument;
    /// <summary>
    /// Built on BLUE2, although the digit comes last in this name.
    /// </summary>
    public const string BLUESTRING2 = BLUE2 + Argument;
    public const string REDSTRING = RED + Argument;
    public const string BROWNSTRING = BROWN + Argument;
    public const string BROWNDARKSTRING = BROWNDARK + Argument;
    public const string GREENSTRING = GREEN + Argument;
    public const string LIGHTGREENSTRING = LIGHTGREEN + Argument;
    public const string BRIGHTGREENSTRING = BRIGHTGREEN + Argument;
    public const string VIOLETSTRING = VIOLET + Argument;
    public const string ORANGESTRING = ORANGE + Argument;
    public const string ASHSTRING = ASH + Argument;
    public const string YELLOWSTRING = YELLOW + Argument;
    public const string SILVERGRAYSTRING = SILVERGRAY + Argument;
    public const string REDBROWNSTRING = REDBROWN + Argument;
    public const string LIGHTBROWNSTRING = LIGHTBROWN + Argument;
    public const string DARKGREENSTRING = DARKGREEN + Argument;
    public const string LIGHTBLACKSTRING = LIGHTBLACK + Argument;
    public const string LIGHTGOLDSTRING = LIGHTGOLD + Argument;

    /// <summary>
    /// Ends the colour right after the argument: string.Format(REDSTRING, 5) gives RED, then 5,
    /// then COIOREND. It has to stay const, because the constants above are built from it.
    /// </summary>
    private const string Argument = "{0}" + COIOREND;

    /// <summary>
    /// Static fields get their values in the order in which they are written, so the colours must
    /// stay above Palette, which would otherwise be filled before they are set.
    /// </summary>
    public static readonly Color White = Color.FromRgb(0xFFFFFF);
    public static readonly Color MilkWhite = Color.FromRgb(0xF2F3E2);
    public static readonly Color Black = Color.FromRgb(0x000000);
    public static readonly Color Blue = Color.FromRgb(0x4DA8FF);
    public static readonly Color Blue2 = Color.FromRgb(0x045979);
    public static readonly Color Red = Color.FromRgb(0x960505);
    public static readonly Color Brown = Color.FromRgb(0x291807);
    public static readonly Color BrownDark = Color.FromRgb(0x363030);
    public static readonly Color Green = Color.FromRgb(0x426811);
    public static readonly Color LightGreen = Color.FromRgb(0x39750E);
    public static readonly Color BrightGreen = Color.FromRgb(0x68CD93);
    public static readonly Color Violet = Color.FromRgb(0x8F22B3);
    public static readonly Color Orange = Color.FromRgb(0xFF9012);
    public static readonly Color Ash = Color.FromRgb(0x555452);
    public static readonly Color Yellow = Color.FromRgb(0xD7E223);
    public static readonly Color SilverGray = Color.FromRgb(0x555452);
    public static readonly Color RedBrown = Color.FromRgb(0xAE581F);
    public static readonly Color LightBrown = Color.FromRgb(0x4F2012);
    public static readonly Color DarkGreen = Color.FromRgb(0x0F3A42);
    public static readonly Color LightBlack = Color.FromRgb(0x2A2824);
    public static readonly Color LightGold = Color.FromRgb(0xFEECA9);

    // In the order of EColor.
    private static readonly Color[] Palette =
    [
        White, MilkWhite, Black, Blue, Blue2, Red, Brown, BrownDark, Green, LightGreen, BrightGreen,
        Violet, Orange, Ash, Yellow, SilverGray, RedBrown, LightBrown, DarkGreen, LightBlack, LightGold,
    ];
}
