namespace RagdollArena.Engine.UI;

/// <summary>
/// Fades a part of the UI as one: every graphic on its object and below it is drawn with its alpha times
/// <see cref="alpha"/> (groups inside groups multiply); at 0 none of them is drawn. Presses are not affected.
/// </summary>
public sealed class UIGroupAlpha : Behaviour
{
    private float value = 1f;

    /// <summary>0 (hidden) to 1 (as the graphics' own colours say).</summary>
    public float alpha
    {
        get => value;
        set => this.value = Math.Clamp(float.IsFinite(value) ? value : 1f, 0f, 1f);
    }

    /// <summary>What the enabled groups on <paramref name="component"/>'s object and above it leave of its alpha.</summary>
    public static float Of(Component component)
    {
        float a = 1f;
        for (var t = component.transform; t != null; t = t.parent)
        {
            var group = t.gameObject.GetComponent<UIGroupAlpha>();
            if (group is { isActiveAndEnabled: true }) a *= group.alpha;
        }
        return a;
    }
}
