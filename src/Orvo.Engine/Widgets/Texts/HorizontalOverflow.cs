namespace Orvo.Engine;

/// <summary>What becomes of a line that is wider than its rectangle.</summary>
public enum HorizontalOverflow
{
    Wrap,
    Overflow,
}
