namespace Orvo.Engine;

/// <summary>Lets templates and scenes set a field that is not public. Public fields and properties need no mark.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class EditorFieldAttribute : Attribute;
