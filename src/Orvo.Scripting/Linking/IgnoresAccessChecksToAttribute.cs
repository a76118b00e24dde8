namespace System.Runtime.CompilerServices;

/// <summary>
/// Opens another assembly's internals to the one that carries it. The runtime honours it by name but does not declare it.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly, AllowMultiple = true)]
internal sealed class IgnoresAccessChecksToAttribute(string assemblyName) : Attribute
{
    public string AssemblyName => assemblyName;
}
