namespace Orvo.Core;

/// <summary>
/// A queue for any number of writers and exactly one reader, which takes a lock only when it passes from one block of
/// items to the next. Blocks that have been read are used again.
/// </summary>
public class MsgL<T>
{
    public const int FIXED_ARR_LEN = 2048;

    private readonly Lock syncRoot = new();
    private readonly List<Node> list = new(32);
    private long curPublishedBlkIndex = -1;

    // Sequence numbers: of the last write begun, the last item published and the last item read.
    private long curWriteSeed = -1;
    private long curWriteIndex = -1;
    private long curReadIndex = -1;

    private volatile Node lastPublishNode;
    private Node lastConsumeNode;

    public MsgL() => lastPublishNode = lastConsumeNode = GetNode(0);

    /// <summary>Adds an item, and returns once it and every earlier item can be read.</summary>
    public void Write(in T v)
    {
        var sequence = Interlocked.Increment(ref curWriteSeed);
        var (block, position) = Math.DivRem(sequence, FIXED_ARR_LEN);

        // Another writer may move the shared field on at any moment, so the item goes through this reference.
        var node = lastPublishNode;
        if (Volatile.Read(ref node.index) != block)
            lastPublishNode = node = GetNode(block);
        node.items[position] = v;

        // The writer ahead may be waiting for a core: yield to it, but never sleep, which would hold up all behind.
        var spinner = new SpinWait();
        while (Volatile.Read(ref curWriteIndex) != sequence - 1)
            spinner.SpinOnce(sleep1Threshold: -1);
        Volatile.Write(ref curWriteIndex, sequence);
    }

    /// <summary>The number of items that the reader can take now.</summary>
    public int GetAvailableLength() => (int)(Volatile.Read(ref curWriteIndex) - Volatile.Read(ref curReadIndex));

    /// <summary>Takes the oldest item. For the one reader only, and only while an item is available.</summary>
    public void Read(out T v)
    {
        if (GetAvailableLength() == 0)
            throw new InvalidOperationException("The queue is empty.");

        var sequence = curReadIndex + 1;
        var (block, position) = Math.DivRem(sequence, FIXED_ARR_LEN);
        if (position == 0)
            lastConsumeNode = GetNode(block);

        v = lastConsumeNode.items[position];
        Volatile.Write(ref curReadIndex, sequence);
        if (position == FIXED_ARR_LEN - 1)
            lastConsumeNode.valid = false;
    }

    private Node GetNode(long blkIndex)
    {
        lock (syncRoot)
        {
            while (curPublishedBlkIndex < blkIndex)
                AllocateNewNode();

            var at = 0;
            while (list[at].index != blkIndex)
                at++;
            return list[at];
        }
    }

    private void AllocateNewNode()
    {
        var node = list.Find(candidate => !candidate.valid);
        if (node == null)
            list.Add(node = new Node());

        node.valid = true;
        Volatile.Write(ref node.index, ++curPublishedBlkIndex);
    }

    private sealed class Node
    {
        public readonly T[] items = new T[FIXED_ARR_LEN];

        /// <summary>The block's number: it holds the items from index × 2048 on.</summary>
        public long index;

        /// <summary>False once the reader has left the block.</summary>
        public volatile bool valid;
    }
}
