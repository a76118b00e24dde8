namespace Orvo.Engine;

/// <summary>A list of listeners, called in the order in which they were added. Changes count from the next call.</summary>
public class Signal : IWirable
{
    private Listener? listeners;

    public void AddListener(Listener? listener) => listeners += listener;

    /// <summary>Removes the latest addition of that listener, if there is one.</summary>
    public void RemoveListener(Listener? listener) => listeners -= listener;

    public void RemoveAllListeners() => listeners = null;

    /// <summary>A listener's exception reaches the caller, and the later listeners are not called.</summary>
    public void Invoke() => listeners?.Invoke();

    void IWirable.Wire(Action<object?> listener) => AddListener(() => listener(null));
}
