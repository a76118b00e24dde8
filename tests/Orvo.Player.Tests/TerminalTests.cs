/*
 * Formats each text without and with colour. A closing tag returns to the enclosing colour, as to
 * red after "b", or to the default, code 39, which also ends a tag left open and stands in for an
 * unknown name.
 */
namespace Orvo.Player.Tests;

public class TerminalTests
{
    [Theory]
    [InlineData("a < b", "a < b", "a < b")]
    [InlineData("<color=red>a<color=#0080FF>b</color>c</color>d", "abcd", "\e[31ma\e[38;2;0;128;255mb\e[31mc\e[39md")]
    [InlineData("<color=green>left open", "left open", "\e[32mleft open\e[39m")]
    [InlineData("</color><color=mauve>odd</color>", "odd", "\e[39m\e[39modd\e[39m")]
    public void Colour_tags_are_painted_or_dropped(string text, string plain, string painted)
    {
        Assert.Equal(plain, Terminal.Format(ConsoleLevel.Info, text, inColor: false));
        Assert.Equal(painted, Terminal.Format(ConsoleLevel.Info, text, inColor: true));
    }
}
