public sealed partial class Movrel
{
    /// <summary>Where a kind that runs between two 3-vectors shows them.</summary>
    private enum EndsOn
    {
        None,
        Position,
        Scale,
        Angles,

        /// <summary>Turns relative to where the object is, from none to the whole.</summary>
        Turns,
    }
}
