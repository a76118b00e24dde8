using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;

namespace Orvo.Scripting;

/// <summary>
/// Finds the method that a call by name reaches on a module's type: one that the type declares, whatever its visibility,
/// or else the nearest instance method, not private, that a base class declares. Generic methods are passed over, since
/// no caller names type arguments. Within the module it reads metadata, so that a tool that runs none of a module and the
/// domain that runs it find the same method.
/// </summary>
public static class MethodLookup
{
    // Forged metadata may make a class its own ancestor.
    private const int DeepestBase = 256;

    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    /// <summary>Searches the classes that the module defines, from the type up.</summary>
    public static MethodSearch Find(MetadataReader metadata, TypeDefinitionHandle type, string name, int parameterCount)
    {
        for (var depth = 1; depth <= DeepestBase; depth++)
        {
            var definition = metadata.GetTypeDefinition(type);
            foreach (var handle in definition.GetMethods())
            {
                var method = metadata.GetMethodDefinition(handle);
                if (Reaches(depth == 1, method.Attributes)
                    && metadata.StringComparer.Equals(method.Name, name)
                    && ParameterCount(metadata, method) == parameterCount)
                    return new(handle, default, depth);
            }

            if (OwnClass(metadata, definition.BaseType) is not { } own)
                return new(default, definition.BaseType, depth);
            type = own;
        }
        return default;
    }

    /// <summary>
    /// The same search on a loaded type. Where the type is a module's, that module's metadata answers, and reflection
    /// only for the base classes that lie beyond it, in the host or the runtime.
    /// </summary>
    public static MethodInfo? Find(Type type, string name, int parameterCount)
    {
        var isOwn = true;
        if (ModuleContext.MetadataOf(type) is { } metadata)
        {
            var definition = (TypeDefinitionHandle)MetadataTokens.EntityHandle(type.MetadataToken);
            var search = Find(metadata, definition, name, parameterCount);
            if (!search.Method.IsNil)
            {
                var method = type.Module.ResolveMethod(MetadataTokens.GetToken(search.Method))!;
                for (var step = 1; step < search.Depth; step++)
                    type = type.BaseType!;

                // Resolved, a method of a generic base is Base<T>'s, which no instance has; the instance's is Base<int>'s.
                return (MethodInfo?)(type.IsConstructedGenericType ? type.GetMemberWithSameMetadataDefinitionAs(method) : method);
            }
            if (search.Beyond.IsNil)
                return null;

            for (var step = 0; step < search.Depth; step++)
                type = type.BaseType!;
            isOwn = false;
        }

        for (Type? owner = type; owner is not null; owner = owner.BaseType, isOwn = false)
        {
            foreach (var method in owner.GetMethods(Declared))
            {
                if (Reaches(isOwn, method.Attributes) && method.Name == name && !method.IsGenericMethodDefinition
                    && method.GetParameters().Length == parameterCount)
                    return method;
            }
        }
        return null;
    }

    // A generic base such as Base<int> is an instance of a class that the module may define too, and then it is searched as
    // any other of the module's classes.
    private static TypeDefinitionHandle? OwnClass(MetadataReader metadata, EntityHandle type)
    {
        if (type.Kind == HandleKind.TypeDefinition)
            return (TypeDefinitionHandle)type;
        if (type.Kind != HandleKind.TypeSpecification)
            return null;

        var signature = metadata.GetBlobReader(metadata.GetTypeSpecification((TypeSpecificationHandle)type).Signature);
        if (signature.ReadSignatureTypeCode() != SignatureTypeCode.GenericTypeInstance)
            return null;

        signature.ReadSignatureTypeCode();
        var generic = signature.ReadTypeHandle();
        return generic.Kind == HandleKind.TypeDefinition && !generic.IsNil ? (TypeDefinitionHandle)generic : null;
    }

    // A base class's private and static methods are not the derived type's to call through an instance.
    private static bool Reaches(bool isOwn, MethodAttributes attributes) =>
        isOwn || ((attributes & MethodAttributes.Static) == 0
            && (attributes & MethodAttributes.MemberAccessMask) != MethodAttributes.Private);

    /// <summary>-1 for a generic method.</summary>
    private static int ParameterCount(MetadataReader metadata, MethodDefinition method)
    {
        var signature = metadata.GetBlobReader(method.Signature);
        return signature.ReadSignatureHeader().IsGeneric ? -1 : signature.ReadCompressedInteger();
    }
}
