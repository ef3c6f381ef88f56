namespace RagdollArena.Engine.UI;

/// <summary>The listener list of <see cref="UIEvent"/> and <see cref="UIEvent{T}"/>.</summary>
public abstract class UIEventBase<TListener> where TListener : Delegate
{
    private readonly Component owner;
    private readonly List<TListener> listeners = new();
    private TListener[]? snapshot;

    protected UIEventBase(Component owner) => this.owner = owner;

    public void AddListener(TListener listener)
    {
        if (listener == null) return;
        listeners.Add(listener);
        snapshot = null;
    }

    public void RemoveListener(TListener listener)
    {
        if (listeners.Remove(listener)) snapshot = null;
    }

    /// <summary>The listeners as they are now; listeners added or removed while these run take effect next time.</summary>
    protected TListener[] Snapshot() => listeners.Count == 0 ? Array.Empty<TListener>() : snapshot ??= listeners.ToArray();

    /// <summary>Logs a listener's exception with the widget.</summary>
    protected void Report(Exception e) => Runtime.Current.ReportException(e, owner);
}
