namespace Orvo.Core;

/// <summary>The terminal escape sequences that colour log text.</summary>
public static class LogColor
{
    public const string RED = "\e[31m";
    public const string GREEN = "\e[32m";
    public const string BLUE = "\e[34m";

    /// <summary>Returns to the normal colour.</summary>
    public const string NOR = "\e[2;37;0m";

    /// <summary>The character that starts every sequence.</summary>
    public const char FLAG = '\e';
}
