namespace Orvo.Engine;

/// <summary>Hears that a sprite's fade has reached its end.</summary>
public delegate void FadeCallback();
