public partial class QobRichText
{
    /// <summary>What a quad of the mesh shows: a glyph, an underline or a strike-through.</summary>
    public enum CharType
    {
        Normal,
        UnderWire,
        DeleteWire,
    }
}
