using System.Diagnostics.CodeAnalysis;

namespace Orvo.Core;

/// <summary>A queue for any number of writers and readers, which grows past its first capacity as needed.</summary>
public class MsgLEx<T>(int capacity)
{
    private readonly Lock cs = new();
    private readonly Queue<T> items = new(capacity);

    public void Write(T v)
    {
        lock (cs)
            items.Enqueue(v);
    }

    /// <summary>Takes the oldest item; false, without waiting, when there is none.</summary>
    public bool TryTake([MaybeNullWhen(false)] out T v)
    {
        lock (cs)
            return items.TryDequeue(out v);
    }
}
