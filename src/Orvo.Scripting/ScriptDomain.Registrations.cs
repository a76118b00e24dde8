using System.Reflection;

namespace Orvo.Scripting;

public sealed partial class ScriptDomain
{
    private readonly Registrations registrations = new();
    private readonly List<string> table = [];
    private volatile bool registrationsClosed;

    /// <summary>Every registration but the redirections, in the order made, each as a line like "shape (Int32)".</summary>
    public IReadOnlyList<string> RegistrationTable => table;

    private Registrations Open => registrationsClosed
        ? throw new InvalidOperationException("The module is linked: register before its first use.")
        : registrations;

    /// <summary>
    /// Lets callbacks with the parameters and result of <typeparamref name="TShape"/> cross to the host.
    /// One with neither always crosses, and so does one that runs only the host's own code.
    /// </summary>
    public void AddShape<TShape>() where TShape : Delegate
    {
        Open.Gate.Add(typeof(TShape));
        table.Add($"shape {new CallbackShape(typeof(TShape))}");
    }

    /// <summary>
    /// Builds each <typeparamref name="TCallback"/> that the module makes through <paramref name="convert"/>. Where the types
    /// mention <see cref="ModuleObject"/>, it must be a static generic method, which is then used for each of the module's types.
    /// </summary>
    public void AddConvertor<TShape, TCallback>(Func<TShape, TCallback> convert)
        where TShape : Delegate
        where TCallback : Delegate
    {
        Open.Convertors.Add(typeof(TShape), typeof(TCallback), convert);
        table.Add($"convertor {CallbackShape.NameOf(typeof(TCallback))}");
    }

    /// <summary>Lets the module's iterators cross to the host, each in a <see cref="SequenceAdaptor"/>.</summary>
    public void AddSequenceAdaptor()
    {
        Open.Gate.AdaptsSequences = true;
        table.Add("sequence adaptor");
    }

    /// <summary>Gives a value type its form on the evaluation stack, and lets the binder install its redirections.</summary>
    public void AddBinder<T>(ValueBinder<T> binder) where T : struct
    {
        Open.Binders.Add(typeof(T), binder);
        table.Add($"binder {typeof(T).Name}");
        binder.InstallRedirections(this);
    }

    /// <summary>
    /// Routes the module's calls of a method or operator through a handler. A value-type instance is passed as a copy.
    /// </summary>
    public void Redirect(MethodInfo method, MethodHandler handler) => Open.AddRedirection(method, handler);

    /// <summary>Routes the module's calls of a value type's constructor through a handler.</summary>
    public void Redirect(ConstructorInfo constructor, ConstructorHandler handler) => Open.AddRedirection(constructor, handler);

    /// <summary>Makes an assembly part of the host, with all of its members bound.</summary>
    public void AddBindings(Assembly host) => AddHost(host, mark: null);

    /// <summary>
    /// Makes an assembly part of the host. What carries the mark is bound; calls of its other public members are counted.
    /// </summary>
    public void AddBindings<TMark>(Assembly host) where TMark : Attribute => AddHost(host, typeof(TMark));

    private void AddHost(Assembly host, Type? mark)
    {
        var name = host.GetName().Name!;
        Open.Hosts.Add(name, new Bindings(host, mark));
        table.Add($"bindings {name}");
    }
}
