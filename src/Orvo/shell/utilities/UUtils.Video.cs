/*
 * Starts full-screen videos and wires handlers to a video player's events, all through static
 * calls. Nothing is kept here: a handler sits in the player's own event from its Add until the
 * matching Remove. That Remove must therefore get the same player and an equal delegate, so a
 * caller that passes a lambda has to keep it for later.
 */
using Orvo.Engine;

// Each Add and Remove pair stands for one event of the video player, and does nothing more.
public static partial class UUtils
{
    /// <summary>See <see cref="FullScreenVideo.Play"/>, whose modes are given here as numbers.</summary>
    public static bool PlayFullScreenMovie(string path, Color bgColor, int controlMode, int scalingMode) =>
        FullScreenVideo.Play(path, bgColor, (VideoControl)controlMode, (VideoScaling)scalingMode);

    /// <summary>
    /// Subscribes to EndReached, the player's name for this event. As C# delegates combine, a
    /// handler added twice runs twice and needs two Removes.
    /// </summary>
    [Bound]
    public static void AddVideoPlayerEventOfLoopPointReached(VideoPlayer player, VideoHandler handler) =>
        player.EndReached += handler;

    /// <summary>
    /// Takes off one matching handler at most; if there is none, C# delegate removal changes
    /// nothing.
    /// </summary>
    public static void RemoveVideoPlayerEventOfLoopPointReached(VideoPlayer player, VideoHandler handler) =>
        player.EndReached -= handler;

    [Bound]
    public static void AddVideoPlayerEventOfPrepareCompleted(VideoPlayer player, VideoHandler handler) =>
        player.Prepared += handler;

    public static void RemoveVideoPlayerEventOfPrepareCompleted(VideoPlayer player, VideoHandler handler) =>
        player.Prepared -= handler;

    /// <summary>
    /// The handler is a VideoTimeHandler here, so one written for the pairs above does not fit.
    /// </summary>
    public static void AddVideoPlayerEventOfClockResyncOccurred(VideoPlayer player, VideoTimeHandler handler) =>
        player.ClockResynced += handler;

    public static void RemoveVideoPlayerEventOfClockResyncOccurred(VideoPlayer player, VideoTimeHandler handler) =>
        player.ClockResynced -= handler;

    public static void AddVideoPlayerEventOfSeekCompleted(VideoPlayer player, VideoHandler handler) =>
        player.SeekEnded += handler;

    public static void RemoveVideoPlayerEventOfSeekCompleted(VideoPlayer player, VideoHandler handler) =>
        player.SeekEnded -= handler;

    /// <summary>
    /// Subscribes to Failed, whose handlers have a delegate type of their own.
    /// </summary>
    public static void AddVideoPlayerEventOfErrorReceived(VideoPlayer player, VideoErrorHandler handler) =>
        player.Failed += handler;

    public static void RemoveVideoPlayerEventOfErrorReceived(VideoPlayer player, VideoErrorHandler handler) =>
        player.Failed -= handler;

    public static void AddVideoPlayerEventOfFrameDropped(VideoPlayer player, VideoHandler handler) =>
        player.FrameDropped += handler;

    public static void RemoveVideoPlayerEventOfFrameDropped(VideoPlayer player, VideoHandler handler) =>
        player.FrameDropped -= handler;

    public static void AddVideoPlayerEventOfStarted(VideoPlayer player, VideoHandler handler) =>
        player.Started += handler;

    public static void RemoveVideoPlayerEventOfStarted(VideoPlayer player, VideoHandler handler) =>
        player.Started -= handler;

    /// <summary>
    /// Needs a VideoFrameHandler, whereas FrameDropped takes the plain VideoHandler.
    /// </summary>
    public static void AddVideoPlayerEventOfFrameReady(VideoPlayer player, VideoFrameHandler handler) =>
        player.FrameReady += handler;

    public static void RemoveVideoPlayerEventOfFrameReady(VideoPlayer player, VideoFrameHandler handler) =>
        player.FrameReady -= handler;
}
