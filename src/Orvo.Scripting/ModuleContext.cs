using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
using System.Runtime.InteropServices;
using System.Runtime.Loader;

namespace Orvo.Scripting;

/// <summary>
/// Keeps a module's types and static state apart from those of every other domain; what it references comes from the host.
/// It cannot be unloaded, because the runtime neither re-optimises collectible code nor reaches its statics at full speed.
/// </summary>
internal sealed class ModuleContext : AssemblyLoadContext
{
    private readonly object[] constants;

    // Kept for as long as the module, which is as long as the process.
    private readonly PEReader image;

    static ModuleContext() => AppDomain.CurrentDomain.FirstChanceException += ScriptTrace.Attach;

    /// <param name="image">The bytes that the module is loaded from, and that its metadata is read from.</param>
    public ModuleContext(string name, object[] constants, byte[] image) : base(name)
    {
        this.constants = constants;
        this.image = new PEReader(ImmutableCollectionsMarshal.AsImmutableArray(image));
    }

    public static bool Defines(Type? type) => type is { HasElementType: false } && GetLoadContext(type.Assembly) is ModuleContext;

    /// <summary>The metadata of the module that defines the type; null for any other type, and for a generic one.</summary>
    public static MetadataReader? MetadataOf(Type type) =>
        type is { HasElementType: false, IsGenericType: false } && GetLoadContext(type.Assembly) is ModuleContext context
            ? context.image.GetMetadataReader()
            : null;

    /// <summary>Called by linked code, to fill the fields of its <see cref="LinkClass"/>.</summary>
    public static object[] ConstantsOf(RuntimeTypeHandle linkClass) =>
        ((ModuleContext)GetLoadContext(Type.GetTypeFromHandle(linkClass)!.Assembly)!).constants;
}
