using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
using System.Runtime.InteropServices;
using Orvo.Scripting;

/// <summary>
/// What a script module defines for its root to start it: an entry type made with the root as its one argument, and for
/// a game the method that each frame calls. The packer and the player ask the same question, and find the frame method
/// by the same <see cref="MethodLookup"/>, so that a module that the player would refuse is never packed.
/// </summary>
public sealed class ModuleContract
{
    /// <summary>What the launcher's root starts: Launcher.Launcher, made with the root.</summary>
    public static readonly ModuleContract Launcher =
        new("launcher", "Launcher", "Launcher", typeof(LauncherRoot), frameMethod: null);

    /// <summary>What the game's root starts: LogicRoot, made with the root, whose Update runs each frame.</summary>
    public static readonly ModuleContract Game = new("game", "", "LogicRoot", typeof(GameRoot), frameMethod: "Update");

    private readonly string entryNamespace;
    private readonly string entryName;
    private readonly string? frameMethod;

    // What a constructor's parameter may be declared as, for the root to be passed to it.
    private readonly HashSet<(string Namespace, string Name)> rootTypes;

    private ModuleContract(string kind, string entryNamespace, string entryName, Type root, string? frameMethod)
    {
        (Kind, this.entryNamespace, this.entryName, this.frameMethod) = (kind, entryNamespace, entryName, frameMethod);
        EntryType = entryNamespace == "" ? entryName : $"{entryNamespace}.{entryName}";
        rootTypes = [.. Ancestors(root).Concat(root.GetInterfaces()).Select(type => (type.Namespace ?? "", type.Name))];
    }

    /// <summary>"launcher" or "game", as a message names the module.</summary>
    public string Kind { get; }

    /// <summary>The full name of the type that the root makes.</summary>
    public string EntryType { get; }

    /// <summary>
    /// Null when the assembly keeps the contract, else why it does not, in one sentence. Reads the metadata only: none of
    /// the module runs, and what it references need not be at hand.
    /// </summary>
    /// <exception cref="BadImageFormatException">The bytes are not a .NET assembly.</exception>
    public string? Check(byte[] assembly)
    {
        using var image = new PEReader(ImmutableCollectionsMarshal.AsImmutableArray(assembly));
        if (!image.HasMetadata)
            throw new BadImageFormatException("There is no .NET metadata in it.");

        var metadata = image.GetMetadataReader();
        if (FindEntry(metadata) is not { } entry)
            return $"This is not a {Kind} module: it defines no type \"{EntryType}\".";
        if (!HasRootConstructor(metadata, metadata.GetTypeDefinition(entry)))
            return $"This is not a {Kind} module: \"{EntryType}\" has no constructor that takes one argument, the {Kind}'s root.";
        if (frameMethod is not null && !Answers(metadata, entry, frameMethod))
            return $"This is not a {Kind} module: \"{EntryType}\" has no method \"{frameMethod}\" without parameters.";

        return null;
    }

    // Nested types are left out, as a look-up by full name leaves them out.
    private TypeDefinitionHandle? FindEntry(MetadataReader metadata)
    {
        foreach (var handle in metadata.TypeDefinitions)
        {
            var type = metadata.GetTypeDefinition(handle);
            if (type.GetDeclaringType().IsNil
                && metadata.StringComparer.Equals(type.Name, entryName)
                && metadata.StringComparer.Equals(type.Namespace, entryNamespace))
                return handle;
        }
        return null;
    }

    // A base class defined elsewhere cannot be seen from here, so it is given the benefit of the doubt rather than
    // refusing a module that would run; only the runtime's two roots of all classes are known to have no such method.
    private static bool Answers(MetadataReader metadata, TypeDefinitionHandle type, string name)
    {
        var search = MethodLookup.Find(metadata, type, name, parameterCount: 0);
        if (!search.Method.IsNil)
            return true;
        if (search.Beyond.Kind != HandleKind.TypeReference)
            return !search.Beyond.IsNil;

        var reference = metadata.GetTypeReference((TypeReferenceHandle)search.Beyond);
        return !(metadata.StringComparer.Equals(reference.Namespace, "System")
            && (metadata.StringComparer.Equals(reference.Name, "Object")
                || metadata.StringComparer.Equals(reference.Name, "ValueType")));
    }

    // The root is passed as the only argument, so the parameter must be declared as its class, one of its bases or interfaces.
    private bool HasRootConstructor(MetadataReader metadata, TypeDefinition type)
    {
        foreach (var handle in type.GetMethods())
        {
            var method = metadata.GetMethodDefinition(handle);
            if (!metadata.StringComparer.Equals(method.Name, ".ctor"))
                continue;

            var signature = metadata.GetBlobReader(method.Signature);
            if (signature.ReadSignatureHeader().IsGeneric || signature.ReadCompressedInteger() != 1)
                continue;

            signature.ReadSignatureTypeCode();
            var parameter = signature.ReadSignatureTypeCode();
            if (parameter == SignatureTypeCode.Object
                || (parameter == SignatureTypeCode.TypeHandle && IsRootType(metadata, signature.ReadTypeHandle())))
                return true;
        }
        return false;
    }

    // A class that the module defines itself, or one nested in another, is none of the host's.
    private bool IsRootType(MetadataReader metadata, EntityHandle type)
    {
        if (type.Kind != HandleKind.TypeReference)
            return false;

        var reference = metadata.GetTypeReference((TypeReferenceHandle)type);
        return reference.ResolutionScope.Kind != HandleKind.TypeReference
            && rootTypes.Contains((metadata.GetString(reference.Namespace), metadata.GetString(reference.Name)));
    }

    private static IEnumerable<Type> Ancestors(Type type)
    {
        for (Type? each = type; each is not null; each = each.BaseType)
            yield return each;
    }
}
