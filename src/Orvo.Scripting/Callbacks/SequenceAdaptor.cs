using System.Collections;

namespace Orvo.Scripting;

/// <summary>
/// A module's iterator as the host steps it. Once it has ended, failed or been disposed, its code never runs again.
/// </summary>
public sealed class SequenceAdaptor : IEnumerator, IDisposable
{
    private readonly IEnumerator iterator;
    private bool ended;

    internal SequenceAdaptor(IEnumerator iterator) => this.iterator = iterator;

    public object? Current => iterator.Current;

    public bool MoveNext()
    {
        if (ended)
            return false;

        try
        {
            if (!iterator.MoveNext())
                ended = true;
        }
        catch
        {
            ended = true;
            throw;
        }

        return !ended;
    }

    public void Reset()
    {
        iterator.Reset();
        ended = false;
    }

    /// <summary>Runs the pending finally blocks of an iterator that is stopped part-way.</summary>
    public void Dispose()
    {
        ended = true;
        (iterator as IDisposable)?.Dispose();
    }
}
