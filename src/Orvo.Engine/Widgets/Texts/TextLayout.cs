using System.Text;

namespace Orvo.Engine;

/// <summary>Breaks a text into lines. It measures in canvas units, so the breaks are the same in a window of any size.</summary>
internal sealed partial class TextLayout
{
    private const float Tolerance = 0.01f;
    private const string NeverStartsLine = "，。、！？；：）】》」』…,.!?;:)]";
    private const string NeverEndsLine = "（【《「『([";

    private readonly List<Letter> letters = [];
    private readonly List<Line> lines = [];
    private Source source;
    private float wrapWidth;

    /// <summary>The width of the longest line, were none wrapped.</summary>
    public float NaturalWidth { get; private set; }

    public float Height => lines.Count * LineHeight;

    private float LineHeight => source.Font.LineHeight(source.Size);

    /// <summary>Does only the work that a change since the last call has made necessary.</summary>
    public TextLayout Arrange(Source wanted, float width)
    {
        if (wanted != source)
        {
            source = wanted;
            ReadLetters();
            BreakLines(float.PositiveInfinity);
            NaturalWidth = 0;
            foreach (var line in lines)
                NaturalWidth = Math.Max(NaturalWidth, line.Width);
        }
        if (width != wrapWidth)
            BreakLines(width);
        return this;
    }

    public void Fill(MeshBuilder mesh, Rect rect, Alignment alignment, VerticalOverflow overflow, Color color, float pixelScale)
    {
        var room = overflow == VerticalOverflow.Truncate ? Math.Max((int)(rect.Height / LineHeight + Tolerance), 1) : int.MaxValue;
        var count = Math.Min(lines.Count, room);
        var shares = alignment.SpareShares();
        var baseline = rect.Max.Y - (rect.Height - count * LineHeight) * shares.Y - source.Font.Ascent(source.Size);
        for (var row = 0; row < count; row++)
        {
            var pen = new Vector2(rect.X + (rect.Width - lines[row].Width) * shares.X, baseline - row * LineHeight);
            for (var i = lines[row].Start; i < lines[row].End; i++)
            {
                var glyph = source.Font.GlyphOf(letters[i].Rune.Value, source.Size, source.Style, pixelScale);
                var ink = letters[i].Color is { } tagged ? tagged with { A = tagged.A * color.A } : color;
                if (!glyph.Bounds.IsEmpty)
                    mesh.AddQuad(new(PixelGrid.Snap(pen, pixelScale) + glyph.Bounds.Min, glyph.Bounds.Size), glyph.Uv, ink);
                pen.X += glyph.Advance;
            }
        }
    }

    // Chinese and Japanese are written without spaces, and may break between any two characters.
    private static bool IsIdeographic(Rune rune) =>
        rune.Value is (>= 0x2E80 and <= 0x9FFF) or (>= 0xF900 and <= 0xFFEF) or (>= 0x20000 and <= 0x3FFFF);

    private static bool MayBreakBetween(Rune before, Rune after) =>
        before.Value is ' ' or '-'
        || ((IsIdeographic(before) || IsIdeographic(after)) && !NeverStartsLine.Contains((char)after.Value)
            && !NeverEndsLine.Contains((char)before.Value));

    private void BreakLines(float width)
    {
        wrapWidth = width;
        lines.Clear();
        for (var start = 0; letters.Count > 0 && start <= letters.Count;)
        {
            var (end, next) = FindBreak(start);
            var length = 0f;
            for (var i = start; i < end; i++)
                length += letters[i].Advance;
            lines.Add(new(start, end, length));
            start = next;
        }
    }

    /// <summary>Where the line that begins at <paramref name="start"/> ends, and where the next begins.</summary>
    private (int End, int Next) FindBreak(int start)
    {
        var (length, chance) = (0f, start);
        for (var i = start; i < letters.Count; i++)
        {
            var rune = letters[i].Rune;
            if (rune.Value == '\n')
                return (i, i + 1);

            // Spaces hang over the edge, and so never begin a wrapped line.
            length += letters[i].Advance;
            if (i == start || rune.Value == ' ')
                continue;

            if (MayBreakBetween(letters[i - 1].Rune, rune))
                chance = i;
            if (length <= wrapWidth + Tolerance)
                continue;

            var next = chance > start ? chance : i;
            var end = next;
            while (end > start && letters[end - 1].Rune.Value == ' ')
                end--;
            return (end, next);
        }
        return (letters.Count, letters.Count + 1);
    }

    /// <summary>Everything that decides which letters there are and how wide.</summary>
    public readonly record struct Source(string Text, Font Font, int Size, FontStyle Style, bool ReadsTags);

    private readonly record struct Letter(Rune Rune, float Advance, Color? Color);

    private readonly record struct Line(int Start, int End, float Width);
}
