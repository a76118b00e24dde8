namespace Orvo.Engine;

/// <summary>Hears the index of the picture that a video player now shows.</summary>
public delegate void VideoFrameHandler(VideoPlayer player, long frame);
