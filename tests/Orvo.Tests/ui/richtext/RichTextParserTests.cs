/*
 * Checks how the rich text parser marks tags, ends the text and collects pictures. Parse passes
 * the three fields by reference, so each test reads the returned text and then the mask,
 * parameters and pictures that the call left behind. The mask has one entry for each character of
 * the returned text.
 */
namespace Orvo.Tests;

public class RichTextParserTests
{
    private int[] mask = [];
    private Dictionary<int, string> parameters = [];
    private Dictionary<string, int> pictures = [];

    /// <summary>
    /// A mark is the kind plus the tag's length: &lt;emote=512&gt; has 11 characters, giving 10000
    /// + 11. The leading x puts the tag at index 1.
    /// </summary>
    [Theory]
    [InlineData("<color=FF0000ff>", 20016, "FF0000ff")]
    [InlineData("<color=FF0000FF0000FFFF>", 20024, "FF0000FF0000FFFF")]
    [InlineData("<emote=512>", 10011, "512")]
    [InlineData("<url=a>b>", 20107, "a")]
    [InlineData("<size=12>", 21109, "12")]
    [InlineData("</d>", 21404, "</d>")]
    [InlineData("<emote=12>", 0, null)]
    [InlineData("<color=FF0000>", 0, null)]
    [InlineData("<url=a<r>b>", 0, null)]
    public void Marks_a_tag_with_its_kind_and_length(string tag, int marked, string? parameter)
    {
        Parse("x" + tag);
        Assert.Equal((marked, parameter), (mask[1], parameters.GetValueOrDefault(1)));
    }

    [Theory]
    [InlineData("<url=", ">", 20199)]
    [InlineData("<icon=", ">", 10399)]
    [InlineData("<res=", ".png>", 10299)]
    [InlineData("<size=", ">", 21199)]
    public void A_tag_of_100_characters_is_plain_text(string start, string end, int longest)
    {
        // The length has only the last two digits of a mark, so 99 is the longest that fits beside
        // the kind.
        Parse(start.PadRight(99 - end.Length, '1') + end);
        Assert.Equal(longest, mask[0]);

        Parse(start.PadRight(100 - end.Length, '1') + end);
        Assert.Equal((0, 0), (mask[0], pictures.Count));
    }

    [Theory]
    [InlineData(null, true, "\n")]
    [InlineData("<r><b>", true, "\n<b>\n")]
    [InlineData("<r><b>", false, "<r><b>\n")]
    public void Ends_the_text_with_a_break(string? text, bool isRich, string shown)
    {
        // The tag <r> turns into a line break while <b> stays in the text, so the mask must match
        // the result's length and not the input's.
        Assert.Equal(shown, Parse(text, isRich));
        Assert.Equal((shown.Length, isRich && text is not null), (mask.Length, mask.Any(value => value != 0)));
    }

    [Fact]
    public void Lists_each_picture_once()
    {
        Parse("<res=a.png><icon={1}><res=a.png><emote=012><emote=512>");
        Assert.Equal(
            [
                ("Assets/QobRichText/Atlas/i012.png", 10000), ("Assets/QobRichText/Templates/i512.json", 10100),
                ("{1}", 10300), ("a.png", 10200),
            ],
            pictures.Select(pair => (pair.Key, pair.Value)));
    }

    private string Parse(string? text, bool isRich = true) =>
        QobRichTextParser.Parse(text, ref mask, ref parameters, ref pictures, isRich);
}
