namespace Orvo.Engine;

/// <summary>Keeps the widgets beneath it, and their hits, within the upright bounds of its rectangle on the screen.</summary>
public sealed class ClipMask : Widget;
