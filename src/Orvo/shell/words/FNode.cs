/// <summary>A node of the word filter's trie.</summary>
public sealed class FNode(ushort key)
{
    /// <summary>The UTF-16 unit on the edge into this node.</summary>
    public readonly ushort key = key;

    /// <summary>Whether a forbidden word ends here.</summary>
    public bool terminated;

    /// <summary>The children in ascending order of key; null until there is one.</summary>
    public List<FNode>? childs;

    /// <summary>The child with that key, made if there is none.</summary>
    public FNode InsertChild(ushort key) => FTreeHelper.BinaryInsert(key, childs ??= []);

    /// <summary>The child with that key, or null.</summary>
    public FNode? BinarySearch(ushort key) => childs is null ? null : FTreeHelper.BinarySearch(key, childs);
}
