using System.Reflection;

namespace Orvo.Scripting;

/// <summary>
/// A method that a call site names. It has no bindings when it is outside the host and only known for a redirection.
/// </summary>
internal sealed record HostMethod(MethodBase Method, Bindings? Bindings)
{
    public bool IsWatched { get; } = Bindings?.IsWatched(Method) ?? false;
}
