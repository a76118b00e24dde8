using Orvo.Engine;

public partial class QobRichText
{
    /// <summary>An underline or strike-through on one line, measured from the line's left end.</summary>
    public class WireData
    {
        public WireType wireType;
        public float beginX;
        public float endX;
        public Color32 uColor = Color.Blue;
    }
}
