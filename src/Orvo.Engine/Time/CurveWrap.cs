namespace Orvo.Engine;

/// <summary>What a <see cref="Curve"/> does before its first key and after its last.</summary>
public enum CurveWrap
{
    Clamp,
    Loop,
    PingPong,
}
