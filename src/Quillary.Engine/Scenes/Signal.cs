namespace Quillary.Engine.Scenes;

/// <summary>
/// A list of listeners. Templates <see cref="Bind"/> a component's method, which follows the component into clones;
/// running code adds listeners, which clones do not inherit.
/// </summary>
public class Signal
{
    Action? bound;
    [Transient] Action? listeners;

    public void Bind(Action componentMethod) => bound += componentMethod;

    public void AddListener(Action listener) => listeners += listener;

    public void RemoveListener(Action listener) => listeners -= listener;

    /// <summary>What the template bound stays.</summary>
    public void RemoveAllListeners() => listeners = null;

    public void Invoke()
    {
        bound?.Invoke();
        listeners?.Invoke();
    }
}

/// <summary>A <see cref="Signal"/> that carries a value.</summary>
public class Signal<T>
{
    Action<T>? bound;
    [Transient] Action<T>? listeners;

    public void Bind(Action<T> componentMethod) => bound += componentMethod;

    public void AddListener(Action<T> listener) => listeners += listener;

    public void RemoveListener(Action<T> listener) => listeners -= listener;

    public void RemoveAllListeners() => listeners = null;

    public void Invoke(T value)
    {
        bound?.Invoke(value);
        listeners?.Invoke(value);
    }
}
