/*
 * Keeps listeners in one delegate that Add and Remove replace and Raise calls. Ask and Start leave
 * it alone.
 */
using System.Collections;

namespace TinyHost;

public delegate void Ring<T>(T value);

[Mark]
public sealed class Bell<T>
{
    public volatile Ring<T>? Listeners;

    public void Add(Ring<T>? listener) => Listeners += listener;

    public void Remove(Ring<T> listener) => Listeners -= listener;

    /// <summary>
    /// Listeners is read once, so the null test and the call use the same delegate.
    /// </summary>
    public void Raise(T value) => Listeners?.Invoke(value);

    public TResult Ask<TResult>(Func<T, TResult> question, T value, Action after, ref int asked)
    {
        asked++;
        after();
        return question(value);
    }

    public IEnumerator Start(IEnumerator steps) => steps;
}
