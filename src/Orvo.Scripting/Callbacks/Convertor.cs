using System.Runtime.CompilerServices;

namespace Orvo.Scripting;

/// <summary>
/// Builds the callbacks of one named type. The same method of the same object always gives the same callback, or a listener
/// could be added but never removed; callbacks are remembered only for as long as their object lives.
/// </summary>
internal abstract class Convertor
{
    private readonly ConditionalWeakTable<object, Dictionary<Delegate, Delegate>> builtByTarget = [];

    /// <summary>The convertor around a function from a shape to a named callback type.</summary>
    public static Convertor Of(Delegate convert) =>
        (Convertor)Activator.CreateInstance(typeof(Typed<,>).MakeGenericType(convert.GetType().GenericTypeArguments), convert)!;

    public Delegate Convert(Delegate made)
    {
        var built = builtByTarget.GetOrCreateValue(made.Target ?? this);
        lock (built)
        {
            if (!built.TryGetValue(made, out var callback))
                built[made] = callback = Build(made);

            return callback;
        }
    }

    protected abstract Delegate Build(Delegate made);

    private sealed class Typed<TShape, TCallback>(Func<TShape, TCallback> convert) : Convertor
        where TShape : Delegate
        where TCallback : Delegate
    {
        protected override Delegate Build(Delegate made) => convert(made.As<TShape>());
    }
}
