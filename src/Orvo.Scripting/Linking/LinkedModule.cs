using System.Reflection;

namespace Orvo.Scripting;

/// <summary>
/// What the link pass makes: the rewritten assembly, its symbols, and the host's objects that its code refers to.
/// </summary>
internal sealed record LinkedModule(string Name, byte[] Image, byte[]? Symbols, object[] Constants)
{
    public Assembly Load() => new ModuleContext(Name, Constants, Image)
        .LoadFromStream(new MemoryStream(Image), Symbols is null ? null : new MemoryStream(Symbols));
}
