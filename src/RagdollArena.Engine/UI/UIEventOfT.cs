namespace RagdollArena.Engine.UI;

/// <summary>A list of listeners that take the widget's new value; see <see cref="UIEvent"/>.</summary>
public sealed class UIEvent<T> : UIEventBase<Action<T>>
{
    public UIEvent(Component owner) : base(owner) { }

    public void Invoke(T value)
    {
        foreach (var l in Snapshot())
        {
            try { l(value); }
            catch (Exception e) { Report(e); }
        }
    }
}
