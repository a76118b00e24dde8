using System.Runtime.InteropServices;

namespace Orvo.Core;

/// <summary>Numbers the record keys of one <see cref="JsonBinary"/> stream in order of first use.</summary>
internal sealed class SharedKeyTable
{
    private readonly Dictionary<string, int> shareStringDic = [];
    private readonly List<string> shareStringList = [];
    private int lastIndex = -1;

    public int IndexOf(string key)
    {
        // Records of one kind repeat their keys in one order, so the next entry is usually the one and saves the hashing.
        if (++lastIndex < shareStringList.Count && shareStringList[lastIndex] == key)
            return lastIndex;

        ref int index = ref CollectionsMarshal.GetValueRefOrAddDefault(shareStringDic, key, out bool known);
        if (!known)
        {
            index = shareStringList.Count;
            shareStringList.Add(key);
        }

        return lastIndex = index;
    }

    public int Count => shareStringList.Count;

    /// <summary>Empties the table for the next stream and keeps its room.</summary>
    public void Clear()
    {
        shareStringDic.Clear();
        shareStringList.Clear();
        lastIndex = -1;
    }

    public void WriteTo(PacketWriter writer)
    {
        writer.WriteVarLenInt32(shareStringList.Count);
        foreach (string key in shareStringList)
            writer.WriteString(key);
    }
}
