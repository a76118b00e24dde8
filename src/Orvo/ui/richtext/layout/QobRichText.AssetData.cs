public partial class QobRichText
{
    /// <summary>An inline picture; <see cref="x"/> and <see cref="y"/> are its middle once the line is finished.</summary>
    public record AssetData
    {
        public string assetPath = "";

        /// <summary>One of the picture kinds of <see cref="QobRichTextParser"/>.</summary>
        public int aType;

        /// <summary>A sprite, or the template of an animated emote.</summary>
        public object? obj;

        public float x;
        public float y;
        public float width;
        public float height;
    }
}
