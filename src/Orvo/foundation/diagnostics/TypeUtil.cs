using System.Reflection;

namespace Orvo.Core;

/// <summary>Finds types by their case-sensitive full names in the assemblies that the process has loaded.</summary>
public static class TypeUtil
{
    /// <summary>The type of this name in the first assembly that has one, or null.</summary>
    public static Type? GetType(string? typeName)
    {
        GetAssemblyAndTypeByTypeName(typeName, out var type);
        return type;
    }

    /// <summary>The first assembly, in load order, that has a type of this name, or null.</summary>
    public static Assembly? GetAssemblyByTypeName(string? typeName) => GetAssemblyAndTypeByTypeName(typeName, out _);

    /// <summary>The first assembly, in load order, that has a type of this name, and that type; else both are null.</summary>
    public static Assembly? GetAssemblyAndTypeByTypeName(string? typeName, out Type? type)
    {
        type = null;
        if (string.IsNullOrEmpty(typeName))
            return null;

        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            type = assembly.GetType(typeName, throwOnError: false);
            if (type != null)
                return assembly;
        }
        return null;
    }

    /// <summary>The types, nested ones included, of exactly this namespace; null stands for the global namespace.</summary>
    public static Type[] GetNameSpaceTypes(string? spaceName) =>
        [.. AppDomain.CurrentDomain.GetAssemblies().SelectMany(LoadableTypes).Where(type => type.Namespace == spaceName)];

    private static IEnumerable<Type> LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return e.Types.OfType<Type>();
        }
    }
}
