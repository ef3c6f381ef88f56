namespace RagdollArena.Engine.UI;

/// <summary>A list of listeners a widget calls; one listener's exception is logged with the widget and the rest still run.</summary>
public sealed class UIEvent
{
    private readonly Component owner;
    private readonly List<Action> listeners = new();
    private Action[]? snapshot;

    public UIEvent(Component owner) => this.owner = owner;

    public int listenerCount => listeners.Count;

    public void AddListener(Action listener)
    {
        if (listener == null) return;
        listeners.Add(listener);
        snapshot = null;
    }

    public void RemoveListener(Action listener)
    {
        if (listeners.Remove(listener)) snapshot = null;
    }

    public void RemoveAllListeners()
    {
        listeners.Clear();
        snapshot = null;
    }

    public void Invoke()
    {
        if (listeners.Count == 0) return;
        var call = snapshot ??= listeners.ToArray();
        foreach (var l in call)
        {
            try { l(); }
            catch (Exception e) { Runtime.Current.ReportException(e, owner); }
        }
    }
}
