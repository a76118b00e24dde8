/// <summary>The events that the attribution service knows without being told.</summary>
public enum AttributionEventType
{
    Registered,
    TutorialFinished,
    LevelReached,
    Purchased,
    AdWatched,
}
