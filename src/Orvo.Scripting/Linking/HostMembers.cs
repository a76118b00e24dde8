using System.Reflection;
using Mono.Cecil;

namespace Orvo.Scripting;

/// <summary>
/// Finds the host's members that a module refers to. It asks the running assemblies, which is far quicker than reading their
/// files again. A member that is not found is left for the runtime to report, should the module ever reach it.
/// </summary>
internal sealed class HostMembers(Registrations registrations)
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    private readonly Dictionary<TypeReference, Type?> types = [];
    private readonly Dictionary<MetadataToken, HostMethod?> methods = [];

    public HostMethod? Find(MethodReference reference)
    {
        var method = reference.GetElementMethod();
        if (method.IsDefinition)
            return null;

        if (!methods.TryGetValue(method.MetadataToken, out var found))
            methods[method.MetadataToken] = found = FindOverride(method.DeclaringType, method);

        return found;
    }

    /// <summary>The method that <paramref name="owner"/> itself declares with the reference's name and signature.</summary>
    public HostMethod? FindOverride(TypeReference owner, MethodReference reference)
    {
        var candidates = Find(owner)?.GetMember(reference.Name, MemberTypes.Method | MemberTypes.Constructor, Declared) ?? [];
        return candidates.Cast<MethodBase>().FirstOrDefault(reference.GetElementMethod().Matches) is { } method
            ? new HostMethod(method, BindingsOf(owner))
            : null;
    }

    public FieldInfo? Find(FieldReference field) =>
        BindingsOf(field.DeclaringType) is null ? null : Find(field.DeclaringType)?.GetField(field.Name, Declared);

    private Type? Find(TypeReference reference)
    {
        // Arrays have methods of their own, and a type parameter names no type yet.
        if (reference.IsArray || reference.IsGenericParameter)
            return null;

        var definition = reference.GetElementType();
        if (!types.TryGetValue(definition, out var type))
        {
            var name = definition.FullName.Replace('/', '+');
            types[definition] = type = BindingsOf(definition) is { } bindings
                ? bindings.Assembly.GetType(name)
                : registrations.Redirections.Keys.FirstOrDefault(member => member.DeclaringType!.FullName == name)?.DeclaringType;
        }

        return type;
    }

    private Bindings? BindingsOf(TypeReference type) =>
        type.Scope is AssemblyNameReference assembly ? registrations.Hosts.GetValueOrDefault(assembly.Name) : null;
}
