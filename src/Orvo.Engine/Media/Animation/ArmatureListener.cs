namespace Orvo.Engine;

/// <summary>Hears an <see cref="Armature"/>; the type is one of <see cref="ArmatureEvent"/>'s constants.</summary>
public delegate void ArmatureListener(string type, ArmatureEvent details);
