namespace Orvo.Engine;

/// <summary>How serious a console entry is.</summary>
public enum ConsoleLevel
{
    Info,
    Warning,
    Error,
}
