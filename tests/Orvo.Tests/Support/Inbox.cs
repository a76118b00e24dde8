using System.Collections.Concurrent;

namespace Orvo.Tests;

/// <summary>Collects what other threads report, for a test to wait on in order.</summary>
internal sealed class Inbox<T>
{
    private readonly BlockingCollection<T> items = [];

    public int Count => items.Count;

    public void Add(T item) => items.Add(item);

    public T Next() => items.TryTake(out var item, Loopback.Patience) ? item : throw new TimeoutException("Nothing arrived.");
}
