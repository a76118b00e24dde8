namespace Orvo.Engine;

/// <summary>A list of listeners, called in the order in which they were added. Changes count from the next call.</summary>
public class Signal : IWirable
{
    private Listener? listeners;

    public void AddListener(Listener? listener) => listeners += listener;

    public void RemoveListener(Listener? listener) => listeners -= listener;

    public void RemoveAllListeners() => listeners = null;

    public void Invoke() => listeners?.Invoke();

    void IWirable.Wire(Action<object?> listener) => AddListener(() => listener(null));
}
