namespace RagdollArena.Engine.UI;

/// <summary>Keeps at most one of its enabled toggles on, and exactly one unless <see cref="allowSwitchOff"/>.</summary>
public sealed class UIToggleGroup : Behaviour
{
    private readonly List<UIToggle> toggles = new();

    public bool allowSwitchOff;

    /// <summary>The enabled toggles of the group, in the order they joined.</summary>
    public IReadOnlyList<UIToggle> members => toggles;

    public UIToggle? activeToggle
    {
        get
        {
            foreach (var t in toggles) if (t.isOn) return t;
            return null;
        }
    }

    public bool AnyTogglesOn() => activeToggle != null;

    public void SetAllTogglesOff(bool notify = true)
    {
        foreach (var t in toggles.ToArray()) t.Set(false, notify);
    }

    /// <summary>Turns the first toggle on when none is and switching off is not allowed.</summary>
    public void EnsureValidState()
    {
        if (!allowSwitchOff && toggles.Count > 0 && !AnyTogglesOn()) toggles[0].isOn = true;
    }

    protected internal override void Start() => EnsureValidState();

    internal void Register(UIToggle t)
    {
        if (!toggles.Contains(t)) toggles.Add(t);
        if (t.isOn) TurnOthersOff(t, notify: true);
    }

    internal void Unregister(UIToggle t) => toggles.Remove(t);

    internal void TurnOthersOff(UIToggle keep, bool notify)
    {
        foreach (var t in toggles.ToArray())
            if (t != keep) t.Set(false, notify);
    }
}
