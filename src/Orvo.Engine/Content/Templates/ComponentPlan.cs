namespace Orvo.Engine;

/// <summary>A component as a template describes it.</summary>
/// <param name="Slot">Its index among all the components of a copy, which is how references find it.</param>
internal sealed record ComponentPlan(Type Type, int Slot, ContentValue Json)
{
    /// <summary>Sets the editor fields; null for a transform, which its object's own keys describe.</summary>
    public Filler? Fill { get; set; }
}
