/*
 * Compares Cecil's references with reflection's members, and fills type arguments into signature
 * types. Both jobs recurse through the structure of a type, such as array, pointer or generic
 * instance, down to a plain name or a type parameter. They work on the references alone, so no
 * other assembly has to be opened.
 */
using System.Reflection;
using Mono.Cecil;

namespace Orvo.Scripting;

/// <summary>Reads the signatures in a module's references, without resolving them.</summary>
internal static class Signatures
{
    /// <summary>
    /// Neither the name nor the declaring type is compared, so a match says nothing about them. A
    /// constructor is no MethodInfo, and its result counts as void, as it does in metadata.
    /// </summary>
    public static bool Matches(this MethodReference reference, MethodBase method) =>
        reference.HasThis != method.IsStatic
        && reference.GenericParameters.Count == (method.IsGenericMethod ? method.GetGenericArguments().Length : 0)
        && reference.ReturnType.Matches((method as MethodInfo)?.ReturnType ?? typeof(void))
        && Match([.. reference.Parameters.Select(parameter => parameter.ParameterType)],
            Array.ConvertAll(method.GetParameters(), parameter => parameter.ParameterType));

    /// <summary>A type from a member's signature, with the type arguments of that use of the member filled in.</summary>
    public static TypeReference AsSeenFrom(this TypeReference type, MemberReference use)
    {
        switch (type)
        {
            case GenericParameter parameter:
                // For Add(!0) used on List<int>, the parameter is the type's, at position 0, and
                // gives int. The use, or its declaring type, must be a generic instance, or the
                // cast fails.
                var source = parameter.Type == GenericParameterType.Method ? use : use.DeclaringType;
                return ((IGenericInstance)source).GenericArguments[parameter.Position];
            case GenericInstanceType generic:
                // Built anew, because the type passed in belongs to a signature that other uses
                // may share.
                var filled = new GenericInstanceType(generic.ElementType);
                foreach (var argument in generic.GenericArguments)
                    filled.GenericArguments.Add(argument.AsSeenFrom(use));

                return filled;
            case ArrayType array:
                return new ArrayType(array.ElementType.AsSeenFrom(use), array.Rank);
            case ByReferenceType reference:
                return new ByReferenceType(reference.ElementType.AsSeenFrom(use));
            case PointerType pointer:
                return new PointerType(pointer.ElementType.AsSeenFrom(use));
            case IModifierType modified:
                // The modifier is dropped, so an "in" parameter marked with modreq comes out as a
                // plain reference.
                return modified.ElementType.AsSeenFrom(use);
            default:
                return type;
        }
    }

    /// <summary>
    /// Modifiers are stripped because reflection's ParameterType omits them. Type parameters match
    /// by owner kind and position, not by name. In the last case Cecil's Outer/Inner becomes
    /// reflection's Outer+Inner before the comparison.
    /// </summary>
    private static bool Matches(this TypeReference reference, Type type) => reference switch
    {
        IModifierType modified => modified.ElementType.Matches(type),
        GenericParameter { Type: GenericParameterType.Method } parameter =>
            type.IsGenericMethodParameter && type.GenericParameterPosition == parameter.Position,
        GenericParameter parameter => type.IsGenericTypeParameter && type.GenericParameterPosition == parameter.Position,
        GenericInstanceType generic => type.IsGenericType && generic.ElementType.Matches(type.GetGenericTypeDefinition())
            && Match(generic.GenericArguments, type.GetGenericArguments()),
        ArrayType array => type.IsArray && type.GetArrayRank() == array.Rank && array.ElementType.Matches(type.GetElementType()!),
        ByReferenceType byReference => type.IsByRef && byReference.ElementType.Matches(type.GetElementType()!),
        PointerType pointer => type.IsPointer && pointer.ElementType.Matches(type.GetElementType()!),
        _ => reference.Name == type.Name && reference.FullName.Replace('/', '+') == type.FullName,
    };

    /// <summary>
    /// Zip stops at the shorter list, so without the count check (int) would match (int, string).
    /// </summary>
    private static bool Match(IList<TypeReference> references, Type[] types) =>
        references.Count == types.Length && references.Zip(types, Matches).All(matches => matches);
}
