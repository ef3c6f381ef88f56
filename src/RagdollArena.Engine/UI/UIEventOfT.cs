namespace RagdollArena.Engine.UI;

/// <summary>A list of listeners that take the widget's new value; see <see cref="UIEvent"/>.</summary>
public sealed class UIEvent<T>
{
    private readonly Component owner;
    private readonly List<Action<T>> listeners = new();
    private Action<T>[]? snapshot;

    public UIEvent(Component owner) => this.owner = owner;

    public int listenerCount => listeners.Count;

    public void AddListener(Action<T> listener)
    {
        if (listener == null) return;
        listeners.Add(listener);
        snapshot = null;
    }

    public void RemoveListener(Action<T> listener)
    {
        if (listeners.Remove(listener)) snapshot = null;
    }

    public void RemoveAllListeners()
    {
        listeners.Clear();
        snapshot = null;
    }

    public void Invoke(T value)
    {
        if (listeners.Count == 0) return;
        var call = snapshot ??= listeners.ToArray();
        foreach (var l in call)
        {
            try { l(value); }
            catch (Exception e) { Runtime.Current.ReportException(e, owner); }
        }
    }
}
