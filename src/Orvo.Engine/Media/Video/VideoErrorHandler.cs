namespace Orvo.Engine;

/// <summary>Hears why a video player cannot play.</summary>
public delegate void VideoErrorHandler(VideoPlayer player, string message);
