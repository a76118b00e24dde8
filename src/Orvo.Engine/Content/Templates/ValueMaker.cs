namespace Orvo.Engine;

/// <summary>Makes the value of an editor field for one copy of a template, given all the components of that copy.</summary>
internal delegate object? ValueMaker(Component[] copy);
