/// <summary>How often a notification repeats; 0 means that it does not.</summary>
public enum _CalendarUnit
{
    Month = 8,
    Day = 16,
    Hour = 32,
    Minute = 64,
    Second = 128,
    Week = 256,
}
