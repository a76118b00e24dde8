namespace Orvo.Scripting;

/// <summary>Stands in a registered shape or convertor for any type that a module defines. It has no instances.</summary>
public sealed class ModuleObject
{
    private ModuleObject()
    {
    }

    /// <summary>Whether a type in a registration covers the type that a module used in its place.</summary>
    internal static bool Covers(Type registered, Type used) =>
        registered == used || (registered == typeof(ModuleObject) && ModuleContext.Defines(used) && !used.IsByRefLike);

    internal static bool Covers(Type[] registered, Type[] used) =>
        registered.Length == used.Length && registered.Index().All(each => Covers(each.Item, used[each.Index]));
}
