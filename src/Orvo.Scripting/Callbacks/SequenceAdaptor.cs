using System.Collections;

namespace Orvo.Scripting;

/// <summary>A module's iterator as the host steps it. Once it has ended or failed, its code never runs again.</summary>
public sealed class SequenceAdaptor : IEnumerator
{
    private readonly IEnumerator iterator;
    private bool ended;

    internal SequenceAdaptor(IEnumerator iterator) => this.iterator = iterator;

    public object? Current => iterator.Current;

    public bool MoveNext()
    {
        if (ended)
            return false;

        ended = true; // and stays so if the step throws
        ended = !iterator.MoveNext();
        return !ended;
    }

    public void Reset()
    {
        iterator.Reset();
        ended = false;
    }
}
