using System.Reflection;

namespace Orvo.Engine;

/// <summary>The assemblies whose components templates and scenes may make: the engine, and those that the host names.</summary>
public static class ComponentTypes
{
    private static readonly Lock Allowing = new();

    // Replaced whole, never changed, so that packs on other threads read a complete list while one is allowed.
    private static Assembly[] assemblies = [typeof(Component).Assembly];

    /// <summary>Lets templates make an assembly's public components. Allowing one again does nothing. Any thread.</summary>
    public static void Allow(Assembly assembly)
    {
        lock (Allowing)
        {
            if (!assemblies.Contains(assembly))
                assemblies = [.. assemblies, assembly];
        }
    }

    internal static bool IsAllowed(Type type) => assemblies.Contains(type.Assembly);

    /// <summary>The component of that full name; a namespace that is the assembly's name may be left out.</summary>
    internal static Type? Find(string name)
    {
        // The runtime reads brackets and commas in a type name as orders to load other assemblies.
        if (name == "" || !name.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '_' or '.'))
            return null;

        foreach (var assembly in assemblies)
        {
            var type = assembly.GetType($"{assembly.FullName!.Split(',')[0]}.{name}") ?? assembly.GetType(name);
            if (type is { IsPublic: true, IsAbstract: false } && type.IsSubclassOf(typeof(Component))
                && type.GetConstructor([]) is not null)
            {
                return type;
            }
        }
        return null;
    }
}
