using System.Reflection;

namespace Orvo.Scripting;

/// <summary>
/// Runs one script module: an assembly, ideally with its symbols embedded. Load the module, make the registrations, then
/// use it; the first use links the module and closes the registrations. Once linked, any thread may use the domain.
/// </summary>
public sealed partial class ScriptDomain
{
    private const BindingFlags AnyVisibility = BindingFlags.Public | BindingFlags.NonPublic;

    private readonly CallCounter counter = new();
    private readonly Lazy<Assembly> module;
    private Linker? linker;

    public ScriptDomain() => module = new(Link);

    /// <summary>
    /// Runs a link pass over this very assembly and drops the result. A process's first pass is spent almost wholly on
    /// compiling the pass itself, so a host that calls this on a spare thread while it starts up links its module far sooner.
    /// </summary>
    public static void WarmUp()
    {
        var rehearsal = new ScriptDomain();
        rehearsal.AddBindings<ObsoleteAttribute>(typeof(Mono.Cecil.ModuleDefinition).Assembly);
        using var self = File.OpenRead(typeof(ScriptDomain).Assembly.Location);
        using var pass = new Linker(self, rehearsal.registrations, rehearsal.counter);
        pass.Link();
    }

    /// <summary>Reads the module, to the stream's end, and runs none of it. The stream stays the caller's.</summary>
    /// <exception cref="BadImageFormatException">The bytes are not an assembly.</exception>
    public void Load(Stream stream)
    {
        if (linker is not null || registrationsClosed)
            throw new InvalidOperationException("A script domain holds one module.");

        linker = new Linker(stream, registrations, counter);
    }

    /// <summary>The type of that full name that the module itself defines, or null.</summary>
    public Type? FindType(string name) => Module.GetType(name) is { } type && type.Assembly == Module ? type : null;

    /// <summary>Like <see cref="FindType"/>, but a missing type is an error.</summary>
    public Type GetType(string name) =>
        FindType(name) ?? throw new TypeLoadException($"The script module defines no type \"{name}\".");

    /// <summary>The method of that name and parameter count that a call on the type reaches; see MethodLookup.</summary>
    public static MethodInfo GetMethod(Type type, string name, int parameterCount) =>
        MethodLookup.Find(type, name, parameterCount)
        ?? throw new MissingMethodException($"\"{type}\" has no method \"{name}\" with {parameterCount} parameters.");

    /// <summary>Makes an instance of one of the module's types. The constructor's exception passes on unwrapped.</summary>
    public object CreateInstance(string typeName, params object?[] arguments)
    {
        const BindingFlags flags = AnyVisibility | BindingFlags.Instance | BindingFlags.DoNotWrapExceptions;
        return Activator.CreateInstance(GetType(typeName), flags, binder: null, arguments, culture: null)!;
    }

    /// <summary>Calls a method of a module. Its exception passes on unwrapped; a call without values allocates nothing.</summary>
    public static object? Invoke(MethodInfo method, object? instance, params object?[] arguments) =>
        method.Invoke(instance, BindingFlags.DoNotWrapExceptions, binder: null, arguments, culture: null);

    /// <summary>Reports each unbound member that the module has called since the last collection, and how often.</summary>
    public void CollectCalls(Action<MethodBase, long> report) => counter.Collect(report);

    // Checked outside the lazy value, which would remember the mistake for good.
    private Assembly Module =>
        linker is not null || registrationsClosed ? module.Value : throw new InvalidOperationException("No module is loaded.");

    private Assembly Link()
    {
        registrationsClosed = true;
        using var pass = linker!;
        linker = null;
        return pass.Link().Load();
    }
}
