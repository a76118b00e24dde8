using Orvo.Engine;
using static QobRichTextParser;

public partial class QobRichText
{
    private const int DigitsPerColor = 8;

    /// <summary>Acts on the tag at the cursor; false for a character, a picture, or a tag that is to be shown as text.</summary>
    private bool ApplyTag(CalcCharData cursor)
    {
        switch (cursor.blockType)
        {
            case RICHTEXT_COLOR_BASE:
                var digits = m_ParamDict[cursor.i].AsSpan();
                Color.TryParseHex(digits[..DigitsPerColor], out var top);
                Color.TryParseHex(digits[^DigitsPerColor..], out var bottom);
                ChangeColors(cursor, top, bottom);
                return true;
            case RICHTEXT_COLOR_END:
                ChangeColors(cursor, m_TColor, m_TColor);
                return true;
            case RICHTEXT_UNDER_LINE_BASE:
                cursor.underWireData = new() { beginX = cursor.charX, uColor = cursor.sclr };
                return true;
            case RICHTEXT_UNDER_LINE_END when cursor.underWireData is not null:
                CloseWire(cursor, cursor.underWireData);
                cursor.underWireData = null;
                return true;
            case RICHTEXT_DELETE_LINE_BASE:
                cursor.deleteWireData = new() { wireType = WireType.DeleteWire, beginX = cursor.charX, uColor = m_TColor };
                return true;
            case RICHTEXT_DELETE_LINE_END:
                CloseWire(cursor, cursor.deleteWireData);
                cursor.deleteWireData = null;
                return true;
            case RICHTEXT_LINK_BASE:
                cursor.linkData = new() { arg = m_ParamDict[cursor.i], rect = new(cursor.charX, 0, 0, 0) };
                return true;
            case RICHTEXT_LINK_END when cursor.linkData is not null:
                cursor.linedata.AddLinkData(cursor.linkData, RunEnd(cursor));
                cursor.linkData = null;
                cursor.sclr = cursor.eclr = m_TColor;
                return true;
            case RICHTEXT_BOLD_BASE:
                cursor.fontStyle |= FontStyle.Bold;
                return true;
            case RICHTEXT_BOLD_END:
                cursor.fontStyle &= ~FontStyle.Bold;
                return true;
            case RICHTEXT_ITALIC_BASE:
                cursor.fontStyle |= FontStyle.Italic;
                return true;
            case RICHTEXT_ITALIC_END:
                cursor.fontStyle &= ~FontStyle.Italic;
                return true;
            case RICHTEXT_SIZE_BASE when int.TryParse(m_ParamDict[cursor.i], out var size):
                cursor.fontSize = size;
                return true;
            case RICHTEXT_SIZE_END:
                cursor.fontSize = m_FontSize;
                return true;
            default:
                return false;
        }
    }

    /// <summary>Where the last character ends, without the gap after it.</summary>
    private float RunEnd(CalcCharData cursor) => cursor.charX - m_OffCharX;

    /// <summary>Adds an open line up to the cursor; false when there is none, or it has no length.</summary>
    private bool CloseWire(CalcCharData cursor, WireData? wire)
    {
        wire?.endX = RunEnd(cursor);
        return cursor.linedata.AddWireData(wire);
    }

    private void ChangeColors(CalcCharData cursor, Color top, Color bottom)
    {
        (cursor.sclr, cursor.eclr) = (top, bottom);
        if (cursor.underWireData is not { } underline)
            return;

        // The new piece starts where the old one ends, so that the underline has no gap.
        underline.beginX = CloseWire(cursor, underline) ? RunEnd(cursor) : cursor.charX;
        underline.uColor = top;
    }

    /// <summary>Ends the open underline, strike-through and link on this line, and reopens them for the next.</summary>
    private void CarryRunsOver(CalcCharData cursor)
    {
        foreach (var wire in (ReadOnlySpan<WireData?>)[cursor.underWireData, cursor.deleteWireData])
        {
            CloseWire(cursor, wire);
            wire?.beginX = 0;
        }
        if (cursor.linkData is not { } link)
            return;

        cursor.linedata.AddLinkData(link, RunEnd(cursor));
        cursor.linkData = new() { arg = link.arg };
    }
}
