namespace Orvo.Engine;

/// <summary>How a <see cref="FullScreenVideo"/> is sized to the screen.</summary>
public enum VideoScaling
{
    /// <summary>One pixel to a pixel.</summary>
    None,

    /// <summary>As large as shows it whole.</summary>
    Fit,

    /// <summary>As small as covers the screen.</summary>
    Cover,

    /// <summary>To the screen's own shape.</summary>
    Stretch,
}
