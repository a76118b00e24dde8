using System.Runtime.InteropServices;

/// <summary>Search and insertion in a list of trie nodes that is sorted by key.</summary>
public static class FTreeHelper
{
    /// <summary>The node with that key, inserted at its sorted place if there is none.</summary>
    public static FNode BinaryInsert(ushort key, List<FNode> nodes)
    {
        var index = IndexOf(key, nodes);
        if (index >= 0)
            return nodes[index];

        var node = new FNode(key);
        nodes.Insert(~index, node);
        return node;
    }

    /// <summary>The node with that key, or null.</summary>
    public static FNode? BinarySearch(int key, List<FNode> nodes) => IndexOf(key, nodes) is >= 0 and var index ? nodes[index] : null;

    private static int IndexOf(int key, List<FNode> nodes) => CollectionsMarshal.AsSpan(nodes).BinarySearch(new Sought(key));

    private readonly struct Sought(int key) : IComparable<FNode>
    {
        public int CompareTo(FNode? node) => key.CompareTo(node!.key);
    }
}
