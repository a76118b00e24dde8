namespace Orvo.Engine;

/// <summary>The operating system that the application runs on.</summary>
public enum Platform
{
    Linux,
    Windows,
    MacOS,
    Android,
    IOS,
}
