/// <summary>The social platform that a share went to, by the number that the game's sharing service gives it.</summary>
public readonly record struct SharePlatform(int Id);
