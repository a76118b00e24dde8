/*
 * Lays out the parsed text as positioned lines, which the mesh, the inline pictures and the link
 * clicks then read. UpdateLines walks the text with one cursor: ApplyTag consumes a tag, and
 * anything else goes to PlaceCharacter, which measures it, lets CalcNewLine end the line first if
 * need be, and adds it to the current line. CalcAlign comes last because it needs the total
 * height. ParseText must run before, as the mask is indexed by position in the parsed text.
 */
using System.Text;
using Orvo.Engine;
using static QobRichTextParser;

public partial class QobRichText
{
    private void UpdateLines()
    {
        m_Lines.Clear();
        m_PreferredWidth = m_PreferredHeight = 0;
        // Cleared before any glyph is fetched, so a font rebuild reported during the layout stays
        // flagged and causes another one.
        m_IsFontTextureDirty = false;
        if (!IsCreated)
            return;

        (laidOutScale, laidOutRect) = (PixelScale, Rectangle.Rect);
        MarkDirty();
        if (m_Font is null)
            return;

        var cursor = new CalcCharData { fontSize = m_FontSize, sclr = m_TColor, eclr = m_TColor, linedata = NewLine() };
        for (; cursor.i < m_ParsedText.Length; cursor.i++)
        {
            // A mask entry is the block's type, a multiple of the base, plus its length as the
            // remainder.
            cursor.blockLen = m_StrMask[cursor.i] % RICHTEXT_MULL_BASE;
            cursor.blockType = m_StrMask[cursor.i] - cursor.blockLen;
            if (ApplyTag(cursor))
                cursor.SkipBlock();
            else if (!PlaceCharacter(cursor))
                break;
        }
        // Two lines of 40 with a spacing of 5 add up to 90; without the gap after the last, 85
        // remain.
        m_PreferredHeight = Math.Max(cursor.textHeight - m_LineSpacing, 0);
        CalcAlign();
    }

    private LineData NewLine() => new(this) { height = m_LineHeght };

    private Glyph GlyphOf(int character, FontStyle style = FontStyle.Normal) =>
        m_Font!.GlyphOf(character, m_FontSize, style, laidOutScale);

    /// <summary>Places the character or picture at the cursor; false when there is no room for more.</summary>
    private bool PlaceCharacter(CalcCharData cursor)
    {
        Rune.DecodeFromUtf16(m_ParsedText.AsSpan(cursor.i), out var character, out var length);
        var glyph = GlyphOf(character.Value, cursor.fontStyle);
        cursor.assetData = CalcPic(cursor);
        cursor.isSpaceOrTabChar = character.Value is ' ' or '\t';
        cursor.charW = cursor.assetData?.width ?? glyph.Advance;
        cursor.offcharX = m_OffCharX;
        cursor.advanceX = cursor.charW + m_OffCharX;
        cursor.lineWidth += cursor.advanceX;
        if (CalcNewLine(cursor, isLineBreak: character.Value == '\n'))
            return false;

        if (cursor.assetData is not null)
        {
            cursor.linedata.AddAssetData(cursor.assetData, cursor.charX);
            cursor.SkipBlock();
        }
        else if (!cursor.isSpaceOrTabChar)
        {
            var (left, right) = (cursor.charX + glyph.Bounds.X, cursor.charX + glyph.Bounds.Max.X);
            cursor.linedata.AddCharData(character, glyph, left, right, cursor.sclr, cursor.eclr);
            cursor.lastBlockType = 0;
            // A surrogate pair fills two UTF-16 units, and the loop itself steps over only one.
            cursor.i += length - 1;
        }
        cursor.charX += cursor.charW + cursor.offcharX;
        return true;
    }

    /// <summary>Finishes the line if the measured character ends or overflows it; true when the text stops here.</summary>
    private bool CalcNewLine(CalcCharData cursor, bool isLineBreak)
    {
        var wrapWidth = m_IsCustomWidthToNewLine ? m_CustomWidthToNewLine : Rectangle.Rect.Width;
        // The gap after the last character does not count, but an exact fit wraps. At width 100,
        // with characters of 20 and gaps of 8, the fourth gives 112 - 8 = 104 and wraps, leaving a
        // line of 76.
        if (!isLineBreak && (m_HorizontalOverflow == HorizontalOverflow.Overflow || cursor.lineWidth - m_OffCharX < wrapWidth))
            return false;

        var line = cursor.linedata;
        line.width = Math.Max(cursor.lineWidth - cursor.advanceX - m_OffCharX, 0);
        // Must precede the resets below, since it closes the runs at the old charX on the old
        // line.
        CarryRunsOver(cursor);

        cursor.textHeight += line.height;
        if (m_VerticalOverflow == VerticalOverflow.Truncate && Rectangle.Rect.Height < cursor.textHeight)
            return true;

        cursor.textHeight += m_LineSpacing;
        m_PreferredWidth = Math.Max(m_PreferredWidth, line.width);
        cursor.charX = 0;
        // The character that overflowed opens the next line, so its advance is already counted
        // there.
        cursor.lineWidth = isLineBreak ? 0 : cursor.advanceX;
        if (isLineBreak)
            cursor.offcharX = cursor.charW = 0;

        // A line is kept only once a break or an overflow finishes it, so the last one relies on a
        // closing line break.
        m_Lines.Add(line);
        cursor.linedata = NewLine();
        return false;
    }

    private void CalcAlign()
    {
        var rect = Rectangle.Rect;
        var shares = m_Alignment.SpareShares();

        // A text that is too tall starts at the top, whatever its alignment.
        var top = rect.Max.Y - Math.Max(rect.Height - m_PreferredHeight, 0) * shares.Y;
        foreach (var line in m_Lines)
        {
            (line.x, line.y) = (rect.X + (rect.Width - line.width) * shares.X, top);
            line.OnFinish();
            top -= line.height + m_LineSpacing;
        }
    }
}
