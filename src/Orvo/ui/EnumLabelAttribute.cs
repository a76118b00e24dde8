/// <summary>The heading under which an editor shows an enumeration or a field. The game does not read it.</summary>
[AttributeUsage(AttributeTargets.Enum | AttributeTargets.Field)]
public sealed class EnumLabelAttribute(string header) : Attribute
{
    public string Header { get; } = header;
}
