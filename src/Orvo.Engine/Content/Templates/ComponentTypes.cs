using System.Reflection;

namespace Orvo.Engine;

/// <summary>The assemblies whose components templates and scenes may make: the engine, and those that the host names.</summary>
public static class ComponentTypes
{
    private static readonly List<Assembly> Assemblies = [typeof(Component).Assembly];

    /// <summary>Lets templates make an assembly's public components. Allowing one again does nothing.</summary>
    public static void Allow(Assembly assembly)
    {
        if (!Assemblies.Contains(assembly))
            Assemblies.Add(assembly);
    }

    internal static bool IsAllowed(Type type) => Assemblies.Contains(type.Assembly);

    /// <summary>The component of that full name; a namespace that is the assembly's name may be left out.</summary>
    internal static Type? Find(string name)
    {
        // The runtime reads brackets and commas in a type name as orders to load other assemblies.
        if (name == "" || !name.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '_' or '.'))
            return null;

        foreach (var assembly in Assemblies)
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
