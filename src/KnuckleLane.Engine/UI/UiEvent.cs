namespace KnuckleLane.Engine;

/// <summary>An interface event with listeners; a listener may add or remove listeners while it runs.</summary>
public sealed class UiEvent
{
    Action? _listeners;
    public void AddListener(Action listener) => _listeners += listener;
    public void RemoveListener(Action listener) => _listeners -= listener;
    public void RemoveAllListeners() => _listeners = null;
    public void Invoke() => _listeners?.Invoke();
}

/// <summary>An interface event carrying a value (a slider's value, a toggle's state).</summary>
public sealed class UiEvent<T>
{
    Action<T>? _listeners;
    public void AddListener(Action<T> listener) => _listeners += listener;
    public void RemoveListener(Action<T> listener) => _listeners -= listener;
    public void RemoveAllListeners() => _listeners = null;
    public void Invoke(T value) => _listeners?.Invoke(value);
}
