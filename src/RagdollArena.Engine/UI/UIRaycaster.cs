using Microsoft.Xna.Framework;

namespace RagdollArena.Engine.UI;

/// <summary>
/// The topmost raycast target under a screen point: canvases front to back, and inside a canvas the reverse of the
/// drawing order (later siblings and children above their parents).
/// </summary>
internal static class UIRaycaster
{
    public static UIGraphic? Topmost(CanvasRegistry registry, Vector2 screen)
    {
        var canvases = registry.canvases;
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var c = canvases[i];
            if (!c.isActiveAndEnabled) continue;
            var hit = Search(c.gameObject, screen);
            if (hit != null) return hit;
        }
        return null;
    }

    private static UIGraphic? Search(GameObject go, Vector2 screen)
    {
        if (!go.activeInHierarchy) return null;
        if (UIRectMask.Clips(go, screen)) return null;
        var children = go.transform.children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var hit = Search(children[i].gameObject, screen);
            if (hit != null) return hit;
        }
        var comps = go.components;
        for (int i = comps.Count - 1; i >= 0; i--)
            if (comps[i] is UIGraphic { raycastTarget: true, isActiveAndEnabled: true } g && g.ContainsScreenPoint(screen))
                return g;
        return null;
    }
}
