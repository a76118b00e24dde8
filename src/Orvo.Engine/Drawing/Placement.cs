namespace Orvo.Engine;

/// <summary>A drawable as one camera shows it; without a drawable, that camera's background. Sorts from back to front.</summary>
/// <param name="Pass">The camera's order and then its turn, which keeps apart the pictures of cameras of one order.</param>
/// <param name="Turn">The place in the scene, which settles ties.</param>
internal readonly record struct Placement(
    Camera? Camera, IDrawable? Drawable, (int, int) Pass, int Order, float Nearness, int Turn) : IComparable<Placement>
{
    public int CompareTo(Placement other) =>
        (Pass, Order, Nearness, Turn).CompareTo((other.Pass, other.Order, other.Nearness, other.Turn));
}
