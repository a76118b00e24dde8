/*
 * Marks any kind of declaration and carries no data itself.
 */
namespace TinyHost;

[AttributeUsage(AttributeTargets.All)]
public sealed class MarkAttribute : Attribute;
