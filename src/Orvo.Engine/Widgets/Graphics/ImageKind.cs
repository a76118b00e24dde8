namespace Orvo.Engine;

/// <summary>How an image covers its rectangle.</summary>
public enum ImageKind
{
    Plain,
    Sliced,
    Filled,
}
