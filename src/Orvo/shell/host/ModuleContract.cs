using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
using System.Runtime.InteropServices;

/// <summary>
/// What a script module defines for its root to start it: an entry type made with the root as its one argument, and for
/// a game the method that each frame calls. The packer and the player ask the same question, so that a module that the
/// player would refuse is never packed.
/// </summary>
public sealed class ModuleContract
{
    /// <summary>What the launcher's root starts: Launcher.Launcher, made with the root.</summary>
    public static readonly ModuleContract Launcher = new("launcher", "Launcher", "Launcher", frameMethod: null);

    /// <summary>What the game's root starts: LogicRoot, made with the root, whose Update runs each frame.</summary>
    public static readonly ModuleContract Game = new("game", "", "LogicRoot", frameMethod: "Update");

    private readonly string entryNamespace;
    private readonly string entryName;
    private readonly string? frameMethod;

    private ModuleContract(string kind, string entryNamespace, string entryName, string? frameMethod)
    {
        (Kind, this.entryNamespace, this.entryName, this.frameMethod) = (kind, entryNamespace, entryName, frameMethod);
        EntryType = entryNamespace == "" ? entryName : $"{entryNamespace}.{entryName}";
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
        if (!Declares(metadata, entry, ".ctor", parameterCount: 1))
            return $"This is not a {Kind} module: \"{EntryType}\" has no constructor that takes one argument, the {Kind}'s root.";
        if (frameMethod is not null && !Inherits(metadata, entry, frameMethod))
            return $"This is not a {Kind} module: \"{EntryType}\" has no method \"{frameMethod}\" without parameters.";

        return null;
    }

    // Nested types are left out, as a look-up by full name leaves them out.
    private TypeDefinition? FindEntry(MetadataReader metadata)
    {
        foreach (var handle in metadata.TypeDefinitions)
        {
            var type = metadata.GetTypeDefinition(handle);
            if (type.GetDeclaringType().IsNil
                && metadata.StringComparer.Equals(type.Name, entryName)
                && metadata.StringComparer.Equals(type.Namespace, entryNamespace))
                return type;
        }
        return null;
    }

    // A base class that the module itself defines may supply the method. One defined elsewhere cannot be seen from here,
    // so it is given the benefit of the doubt rather than refusing a module that would run.
    private static bool Inherits(MetadataReader metadata, TypeDefinition type, string name)
    {
        // Bounded, because forged metadata may make a class its own ancestor.
        for (var depth = 0; depth < 256; depth++)
        {
            if (Declares(metadata, type, name, parameterCount: 0))
                return true;

            switch (type.BaseType.Kind)
            {
                case HandleKind.TypeDefinition:
                    type = metadata.GetTypeDefinition((TypeDefinitionHandle)type.BaseType);
                    break;
                case HandleKind.TypeReference:
                    var reference = metadata.GetTypeReference((TypeReferenceHandle)type.BaseType);
                    return !(metadata.StringComparer.Equals(reference.Namespace, "System")
                        && (metadata.StringComparer.Equals(reference.Name, "Object")
                            || metadata.StringComparer.Equals(reference.Name, "ValueType")));
                default:
                    // No base at all, or a generic one.
                    return !type.BaseType.IsNil;
            }
        }
        return false;
    }

    private static bool Declares(MetadataReader metadata, TypeDefinition type, string name, int parameterCount)
    {
        foreach (var handle in type.GetMethods())
        {
            var method = metadata.GetMethodDefinition(handle);
            if (!metadata.StringComparer.Equals(method.Name, name))
                continue;

            var signature = metadata.GetBlobReader(method.Signature);
            if (signature.ReadSignatureHeader().IsGeneric)
                signature.ReadCompressedInteger();
            if (signature.ReadCompressedInteger() == parameterCount)
                return true;
        }
        return false;
    }
}
