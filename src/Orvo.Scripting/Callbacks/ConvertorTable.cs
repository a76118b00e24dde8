/*
 * Holds the functions that turn a callback the module has made into a named callback type, and
 * picks among them at run time. Add fills the table, MayConvert lets the link pass skip
 * constructors whose type name was never registered, and the first Convert for a type runs Find.
 * The answer is kept in inUse, null included, so a convertor added after that first use of its
 * type goes unnoticed.
 */
using System.Collections.Concurrent;

namespace Orvo.Scripting;

/// <summary>A domain's convertors, one for each named callback type.</summary>
internal sealed class ConvertorTable
{
    private readonly Dictionary<Type, Delegate> registered = [];
    private readonly HashSet<string> names = [];
    private readonly ConcurrentDictionary<Type, Convertor?> inUse = [];

    public void Add(Type shape, Type callbackType, Delegate convert)
    {
        if (!new CallbackShape(shape).Covers(new CallbackShape(callbackType)))
            throw new ArgumentException($"{callbackType} does not have the shape {new CallbackShape(shape)}.");

        // Find closes such a method over the type arguments in use and binds it without a target,
        // which only a static generic method allows.
        if (callbackType.GenericTypeArguments.Contains(typeof(ModuleObject))
            && convert.Method is not { IsStatic: true, IsGenericMethod: true })
        {
            throw new ArgumentException($"The convertor of {callbackType} must be a static generic method.");
        }

        if (!registered.TryAdd(callbackType, convert))
            throw new ArgumentException($"{callbackType} already has a convertor.");

        names.Add(callbackType.Name);
    }

    /// <summary>Whether a callback type of that short name may have a convertor; its type arguments decide later.</summary>
    public bool MayConvert(string typeName) => names.Contains(typeName);

    /// <summary>Called by linked code with a callback that the module has just made.</summary>
    public static T Convert<T>(T made, ConvertorTable table) where T : Delegate =>
        table.inUse.GetOrAdd(typeof(T), static (type, self) => self.Find(type), table) is { } convertor
            ? (T)convertor.Convert(made)
            : made;

    private Convertor? Find(Type used)
    {
        if (registered.TryGetValue(used, out var exact))
            return Convertor.Of(exact);

        foreach (var (type, convert) in registered)
        {
            if (type.HasSameMetadataDefinitionAs(used) && ModuleObject.Covers(type.GenericTypeArguments, used.GenericTypeArguments))
            {
                // With Make<T>(Func<T, T, int>) registered for Comparison<ModuleObject>, a covered
                // use as Comparison<Foo> gives Make<Foo>, and its first parameter gives the shape
                // Func<Foo, Foo, int>. The method must take the same type arguments, in the same
                // order, as the callback type.
                var method = convert.Method.GetGenericMethodDefinition().MakeGenericMethod(used.GenericTypeArguments);
                var shape = method.GetParameters()[0].ParameterType;
                return Convertor.Of(method.CreateDelegate(typeof(Func<,>).MakeGenericType(shape, used)));
            }
        }

        return null;
    }
}
