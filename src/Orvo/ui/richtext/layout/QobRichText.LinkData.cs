using Orvo.Engine;

public partial class QobRichText
{
    /// <summary>The part of a link that lies on one line.</summary>
    public class LinkData
    {
        /// <summary>In the text's local space, once the line is finished.</summary>
        public Rect rect;

        public string arg = "";
    }
}
