using Orvo.Engine;

/// <summary>Marks a layout that would avoid a notch in the screen. A window has none, so nothing is moved.</summary>
public sealed class CutoutMatching : Component
{
    public bool HasCutout() => false;

    public void Match()
    {
    }
}
