namespace Orvo.Core;

/// <summary>How serious a message is. A message is written when its level is at least its setting's level.</summary>
public enum LogLevel
{
    ALL = 0,
    DEBUG = 1,
    INFO = 2,
    WARNING = 3,
    ERROR = 4,
    OFF = 255,
}
