using System.Reflection;
using Mono.Cecil;

namespace Orvo.Scripting;

/// <summary>
/// Reads the files of the running assemblies. Only a constant whose type is another assembly's enum or class needs one.
/// </summary>
internal sealed class RuntimeAssemblyResolver : IAssemblyResolver
{
    private readonly Dictionary<string, AssemblyDefinition> opened = [];

    public AssemblyDefinition Resolve(AssemblyNameReference name) => Resolve(name, new ReaderParameters());

    public AssemblyDefinition Resolve(AssemblyNameReference name, ReaderParameters parameters)
    {
        if (!opened.TryGetValue(name.Name, out var assembly))
        {
            parameters.AssemblyResolver = this;
            opened[name.Name] = assembly = AssemblyDefinition.ReadAssembly(Assembly.Load(name.Name).Location, parameters);
        }

        return assembly;
    }

    public void Dispose()
    {
        foreach (var assembly in opened.Values)
            assembly.Dispose();
    }
}
