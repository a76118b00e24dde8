namespace Orvo.Engine;

/// <summary>A point of a <see cref="Curve"/>. Without slopes, the curve runs straight to the neighbouring keys.</summary>
/// <param name="SlopeIn">The slope on arriving, in value for each unit of time.</param>
/// <param name="SlopeOut">The slope on leaving.</param>
public record struct CurveKey(float Time, float Value, float? SlopeIn = null, float? SlopeOut = null);
