namespace Orvo.Engine;

/// <summary>A <see cref="Signal"/> that hands its listeners a value.</summary>
public class Signal<T> : IWirable
{
    private Listener<T>? listeners;

    public void AddListener(Listener<T>? listener) => listeners += listener;

    public void RemoveListener(Listener<T>? listener) => listeners -= listener;

    public void RemoveAllListeners() => listeners = null;

    public void Invoke(T value) => listeners?.Invoke(value);

    void IWirable.Wire(Action<object?> listener) => AddListener(value => listener(value));
}
