namespace Orvo.Engine;

/// <summary>Turns an <see cref="Alignment"/> into numbers.</summary>
public static class AlignmentExtensions
{
    /// <summary>The shares of the spare width and height that go to the left of the text and above it.</summary>
    public static Vector2 SpareShares(this Alignment alignment) => new Vector2((int)alignment % 3, (int)alignment / 3) / 2;
}
