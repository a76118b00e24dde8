namespace Orvo.Engine;

/// <summary>A <see cref="Signal"/> that hands its listeners a value.</summary>
public class Signal<T> : IWirable
{
    private Listener<T>? listeners;

    public void AddListener(Listener<T>? listener) => listeners += listener;

    /// <summary>Removes the latest addition of that listener, if there is one.</summary>
    public void RemoveListener(Listener<T>? listener) => listeners -= listener;

    public void RemoveAllListeners() => listeners = null;

    /// <summary>A listener's exception reaches the caller, and the later listeners are not called.</summary>
    public void Invoke(T value) => listeners?.Invoke(value);

    void IWirable.Wire(Action<object?> listener) => AddListener(value => listener(value));
}
