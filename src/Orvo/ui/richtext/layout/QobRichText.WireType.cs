public partial class QobRichText
{
    /// <summary>An underline or a strike-through.</summary>
    public enum WireType
    {
        UnderWire,
        DeleteWire,
    }
}
