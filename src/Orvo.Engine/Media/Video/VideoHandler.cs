namespace Orvo.Engine;

/// <summary>Hears an event of a video player that carries nothing more.</summary>
public delegate void VideoHandler(VideoPlayer player);
