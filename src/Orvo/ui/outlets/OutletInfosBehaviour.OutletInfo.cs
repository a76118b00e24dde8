public sealed partial class OutletInfosBehaviour
{
    /// <summary>One named part of a screen.</summary>
    public sealed class OutletInfo
    {
        /// <summary>The key of the outlet; without one, <see cref="Bind"/> throws.</summary>
        public string Name = null!;

        /// <summary>The short or full type name of the component wanted, when <see cref="Object"/> is a scene object.</summary>
        public string? ComponentType;

        /// <summary>A scene object to take the component from; a component or an asset is bound as it is.</summary>
        public object? Object;
    }
}
