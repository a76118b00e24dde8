using System.Collections;
using System.Collections.Concurrent;

namespace Orvo.Scripting;

/// <summary>
/// Decides which callbacks and iterators cross from a module to the host. Linked code asks at each crossing: only then is
/// it known whether the callback is null, and what a generic caller's type arguments are.
/// </summary>
internal sealed class CallbackGate(IEnumerable<Bindings> hosts)
{
    private readonly List<Type> shapes = [typeof(Action)];
    private readonly ConcurrentDictionary<Type, bool> verdicts = [];

    public bool AdaptsSequences { get; set; }

    public void Add(Type shape) => shapes.Add(shape);

    /// <summary>Called by linked code. The gate comes last because the callback is already on the stack.</summary>
    public static T? Admit<T>(T? callback, CallbackGate gate) where T : Delegate
    {
        if (callback is null)
            return null;

        var type = typeof(T).IsAbstract ? callback.GetType() : typeof(T);
        return gate.verdicts.GetOrAdd(type, static (asked, self) => self.IsRegistered(asked), gate) || gate.IsHostsOwn(callback)
            ? callback
            : throw new NotSupportedException(
                $"The callback shape {new CallbackShape(type)} is not registered with this script domain.");
    }

    /// <summary>Called by linked code. The host's own iterators pass as they are.</summary>
    public static IEnumerator? Adapt(IEnumerator? iterator, CallbackGate gate)
    {
        if (iterator is null || !ModuleContext.Defines(iterator.GetType()))
            return iterator;

        return gate.AdaptsSequences
            ? new SequenceAdaptor(iterator)
            : throw new NotSupportedException("An iterator cannot cross to the host: this script domain has no sequence adaptor.");
    }

    private bool IsRegistered(Type type)
    {
        var shape = new CallbackShape(type);
        return shapes.Exists(registered => new CallbackShape(registered).Covers(shape));
    }

    // Such a callback only comes home: no code of the module's would be called through it.
    private bool IsHostsOwn(Delegate callback) =>
        callback.GetInvocationList().All(part => hosts.Any(host => host.Assembly == part.Method.Module.Assembly));
}
