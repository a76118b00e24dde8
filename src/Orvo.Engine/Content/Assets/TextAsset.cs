using System.Text;

namespace Orvo.Engine;

/// <summary>Any file of a bundle, as it is. It is loaded by its whole name, such as "items.csv".</summary>
public sealed class TextAsset(string name, byte[] bytes)
{
    public string Name { get; } = name;

    /// <summary>Shared by all who load the asset: don't change them.</summary>
    public byte[] Bytes { get; } = bytes;

    /// <summary>The bytes read as UTF-8, without a byte order mark.</summary>
    public string Text => field ??= Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');
}
