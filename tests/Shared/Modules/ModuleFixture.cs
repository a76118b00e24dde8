using Mono.Cecil;

namespace Orvo.Testing;

/// <summary>Changes a test module that has both entry types into one that keeps the contract of one root only.</summary>
internal static class ModuleFixture
{
    /// <summary>The assembly's bytes with that type renamed.</summary>
    public static byte[] Without(string assembly, string entryType)
    {
        using var module = ModuleDefinition.ReadModule(assembly);
        module.GetType(entryType).Name += "Renamed";
        var bytes = new MemoryStream();
        module.Write(bytes);
        return bytes.ToArray();
    }
}
