using System.Runtime.Loader;

namespace Orvo.Scripting;

/// <summary>
/// Keeps a module's types and static state apart from those of every other domain; what it references comes from the host.
/// It cannot be unloaded, because the runtime neither re-optimises collectible code nor reaches its statics at full speed.
/// </summary>
internal sealed class ModuleContext : AssemblyLoadContext
{
    private readonly object[] constants;

    static ModuleContext() => AppDomain.CurrentDomain.FirstChanceException += ScriptTrace.Attach;

    public ModuleContext(string name, object[] constants) : base(name) => this.constants = constants;

    public static bool Defines(Type? type) => type is { HasElementType: false } && GetLoadContext(type.Assembly) is ModuleContext;

    /// <summary>Called by linked code, to fill the fields of its <see cref="LinkClass"/>.</summary>
    public static object[] ConstantsOf(RuntimeTypeHandle linkClass) =>
        ((ModuleContext)GetLoadContext(Type.GetTypeFromHandle(linkClass)!.Assembly)!).constants;
}
