/// <summary>
/// Holds a name and a level, compared by value.
/// </summary>
public sealed record Hero(string Name, int Level);
