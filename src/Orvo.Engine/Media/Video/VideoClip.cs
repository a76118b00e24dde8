namespace Orvo.Engine;

/// <summary>A silent film: pictures shown one after another.</summary>
public sealed class VideoClip
{
    public IReadOnlyList<Texture> Frames { get; set => field = value ?? []; } = [];

    /// <summary>Pictures in a second.</summary>
    public float FrameRate { get; set; } = 24;
}
