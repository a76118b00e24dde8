using Orvo.Engine;

public partial class QobRichText
{
    /// <summary>The cursor with which the layout walks the display text.</summary>
    public class CalcCharData
    {
        public int i;

        // The tag that starts at i, if any, and the kind of what was placed before it.
        public int blockType;
        public int blockLen;
        public int lastBlockType = -1;

        // The character or picture at i: where it starts, its width, the gap after it, and the two together.
        public float charX;
        public float charW;
        public float offcharX;
        public float advanceX;
        public bool isSpaceOrTabChar;
        public AssetData? assetData;

        // What the tags so far have set; the colours are those of a glyph's top and bottom.
        public Color sclr;
        public Color eclr;
        public FontStyle fontStyle;
        public int fontSize;
        public WireData? underWireData;
        public WireData? deleteWireData;
        public LinkData? linkData;

        public required LineData linedata;

        // The line so far, with the character at i, and the finished lines, each with the gap after it.
        internal float lineWidth;
        internal float textHeight;

        /// <summary>Moves to the last character of the tag.</summary>
        internal void SkipBlock()
        {
            i += blockLen - 1;
            lastBlockType = blockType;
        }
    }
}
