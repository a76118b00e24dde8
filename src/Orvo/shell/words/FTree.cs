/// <summary>Finds and masks forbidden words. It compares UTF-16 units exactly, so case counts. Not synchronised.</summary>
public sealed class FTree
{
    private const int NoMatch = -1;

    private readonly List<FNode> childs;

    /// <summary>Makes a filter that forbids nothing.</summary>
    [Bound]
    public FTree() => childs = [];

    /// <summary>Forbids a word; null or empty is ignored.</summary>
    [Bound]
    public void InsertWord(string? word)
    {
        if (string.IsNullOrEmpty(word))
            return;

        var node = FTreeHelper.BinaryInsert(word[0], childs);
        foreach (var unit in word.AsSpan(1))
            node = node.InsertChild(unit);
        node.terminated = true;
    }

    /// <summary>Whether the text is free of forbidden words.</summary>
    [Bound]
    public bool Validate(string? word)
    {
        for (var offset = 0; offset < word?.Length; offset++)
        {
            if (EndOfMatch(word, offset) != NoMatch)
                return false;
        }
        return true;
    }

    /// <summary>The text with asterisks over each forbidden word, the longest at each place; null gives the empty text.</summary>
    [Bound]
    public string Process(string? word)
    {
        var units = word?.ToCharArray() ?? [];
        for (int offset = 0, end = 0; offset < units.Length; offset = Math.Max(offset + 1, end))
        {
            if (Process(units, offset, ref end))
                units.AsSpan(offset..end).Fill('*');
        }
        return new(units);
    }

    /// <summary>Whether a forbidden word starts at the offset; the result is the index after the longest such word, or −1.</summary>
    [Bound]
    public bool Process(char[] chs, int offset, ref int result)
    {
        result = EndOfMatch(chs, offset);
        return result != NoMatch;
    }

    private int EndOfMatch(ReadOnlySpan<char> text, int offset)
    {
        var end = NoMatch;
        var level = childs;
        for (var i = offset; i < text.Length && level is not null && FTreeHelper.BinarySearch(text[i], level) is { } node; i++)
        {
            if (node.terminated)
                end = i + 1;
            level = node.childs;
        }
        return end;
    }
}
