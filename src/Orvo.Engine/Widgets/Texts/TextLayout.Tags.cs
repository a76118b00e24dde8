/*
 * Turns the source text into letters with their advance and colour, from which the lines are then
 * broken. ReadLetters lets TakeTag consume each tag at the front, so tags take no width. Open
 * colours lie on a static stack that all layouts share, so one reading must end before another
 * begins.
 */
using System.Text;

namespace Orvo.Engine;

internal sealed partial class TextLayout
{
    private const string OpeningTag = "<color=#";
    private const string ClosingTag = "</color>";

    private static readonly Stack<Color> OpenColors = [];

    /// <summary>Takes a colour tag off the front of the text; anything malformed or unmatched stays, as letters.</summary>
    private static bool TakeTag(ref ReadOnlySpan<char> text)
    {
        if (text.StartsWith(ClosingTag) && OpenColors.TryPop(out _))
        {
            text = text[ClosingTag.Length..];
            return true;
        }
        if (!text.StartsWith(OpeningTag))
            return false;

        var rest = text[OpeningTag.Length..];
        // Searches eight digits and the bracket at most; a later '>' does not count.
        var digits = rest[..Math.Min(rest.Length, "RRGGBBAA>".Length)].IndexOf('>');
        if (digits < 0 || !Color.TryParseHex(rest[..digits], out var color))
            return false;

        OpenColors.Push(color);
        text = rest[(digits + 1)..];
        return true;
    }

    private void ReadLetters()
    {
        letters.Clear();
        OpenColors.Clear();
        for (var rest = source.Text.AsSpan(); !rest.IsEmpty;)
        {
            if (source.ReadsTags && TakeTag(ref rest))
                continue;

            // A lone surrogate gives the replacement character and length 1, so the loop still
            // advances.
            Rune.DecodeFromUtf16(rest, out var rune, out var length);
            var advance = source.Font.AdvanceOf(rune.Value, source.Size, source.Style);
            // The innermost open tag wins; null leaves the colour to Fill.
            letters.Add(new(rune, advance, OpenColors.TryPeek(out var color) ? color : null));
            rest = rest[length..];
        }
    }
}
