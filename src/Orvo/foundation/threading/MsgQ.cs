namespace Orvo.Core;

/// <summary>A growing queue for any number of writers and readers, whose readers wait for an item.</summary>
public class MsgQ<T>(int capacity)
{
    private readonly MsgLEx<T> items = new(capacity);
    private readonly SemaphoreSlim sema = new(0);

    /// <summary>Adds an item and wakes one waiting reader.</summary>
    public void Write(T v)
    {
        items.Write(v);
        sema.Release();
    }

    /// <summary>Takes the oldest item, blocking for as long as there is none.</summary>
    public T Wait()
    {
        // The semaphore counts the items, so there is one for every reader that it lets through.
        sema.Wait();
        items.TryTake(out var v);
        return v!;
    }
}
