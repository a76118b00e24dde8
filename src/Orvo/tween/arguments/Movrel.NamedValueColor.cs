public sealed partial class Movrel
{
    /// <summary>The colours of a material that "namedcolorvalue" can name.</summary>
    public enum NamedValueColor
    {
        _Color,
        _SpecColor,
        _Emission,
        _ReflectColor,
    }
}
