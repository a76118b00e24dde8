namespace Orvo.Engine;

/// <summary>What becomes of lines that pass the bottom of their rectangle.</summary>
public enum VerticalOverflow
{
    Truncate,
    Overflow,
}
