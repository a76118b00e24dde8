namespace Orvo.Engine;

/// <summary>Fills editor fields of <paramref name="target"/> for one copy of a template.</summary>
internal delegate void Filler(object target, Component[] copy);
