using RagdollArena.Engine;
using RagdollArena.Engine.UI;

namespace RagdollArena.Game.UI;

/// <summary>While any of its panels is up, the parts of the HUD under them are not drawn at all: nothing shows through.</summary>
public sealed class PanelCover : Behaviour
{
    public List<GameObject> panels = new();
    public UIGroupAlpha[] hud = [];

    public bool covered
    {
        get
        {
            foreach (var p in panels)
                if (p != null && !p.isDestroyed && p.activeInHierarchy) return true;
            return false;
        }
    }

    protected override void LateUpdate()
    {
        float alpha = covered ? 0f : 1f;
        foreach (var g in hud)
            if (g != null) g.alpha = alpha;
    }
}
