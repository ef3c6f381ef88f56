namespace RagdollArena.Engine.UI;

/// <summary>A list of listeners a widget calls; one listener's exception is logged with the widget and the rest still run.</summary>
public sealed class UIEvent : UIEventBase<Action>
{
    public UIEvent(Component owner) : base(owner) { }

    public void Invoke()
    {
        foreach (var l in Snapshot())
        {
            try { l(); }
            catch (Exception e) { Report(e); }
        }
    }
}
