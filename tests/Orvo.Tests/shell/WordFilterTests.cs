/*
 * Checks a filter that replaces each UTF-16 unit of a forbidden word with an asterisk, and the
 * sorted child nodes that it is built from.
 */
namespace Orvo.Tests;

public class WordFilterTests
{
    [Theory]
    [InlineData("abcd", "***d")] // the longest word wins
    [InlineData("abd", "**d")]
    [InlineData("aab", "a**")]
    [InlineData("abcde", "***de")] // "cde" overlaps what is already masked
    [InlineData("abab cd", "**** cd")]
    [InlineData("Abd", "Abd")]
    [InlineData("说坏话😀!", "说****!")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void Masks_forbidden_words(string? text, string masked)
    {
        var filter = new FTree();
        // The repeated, empty and null words must neither throw nor match. The emoji takes two
        // UTF-16 units, so "坏话😀" becomes four asterisks.
        foreach (var word in new[] { "坏话", "cde", "abc", "😀", "ab", "ab", "", null })
            filter.InsertWord(word);

        Assert.Equal(masked, filter.Process(text));
        Assert.Equal(!masked.Contains('*'), filter.Validate(text));
    }

    [Fact]
    public void Children_stay_sorted_and_unique()
    {
        var node = new FNode(0);
        Assert.Null(node.BinarySearch(5));
        // The second 5 adds no child, so six inserts leave five.
        foreach (var key in new ushort[] { 5, 1, 65535, 3, 5, 0 })
            Assert.Same(node.InsertChild(key), node.BinarySearch(key));

        Assert.Equal<ushort>([0, 1, 3, 5, 65535], node.childs!.Select(child => child.key));
    }
}
