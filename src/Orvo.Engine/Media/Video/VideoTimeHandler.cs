namespace Orvo.Engine;

/// <summary>Hears the time in the clip, in seconds, that a video player went on from.</summary>
public delegate void VideoTimeHandler(VideoPlayer player, double seconds);
