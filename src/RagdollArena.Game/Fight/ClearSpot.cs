using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Rendering;
using RagdollArena.Engine.UI;

namespace RagdollArena.Game.Fight;

/// <summary>
/// Keeps a piece of the fight's HUD off the fighters: while a fighter (or its health bar) shows under its rectangle (or closer to it than
/// <see cref="margin"/>), or it lies over one of <see cref="keepClearOf"/>, it moves to the first of its
/// <see cref="places"/> that is clear, or to the one with the fewest fighters under it when none is. It takes its
/// place at once when it first shows, then only once a fighter has stayed under it for <see cref="settleTime"/>.
/// </summary>
public sealed class ClearSpot : Behaviour
{
    /// <summary>Anchored positions of the rectangle; the first is its usual place.</summary>
    public Vector2[] places = [];
    /// <summary>Screen pixels at the 1280x720 reference.</summary>
    public float margin = 30f;
    public UIRect[] keepClearOf = [];
    public float settleTime = 0.4f;

    private readonly List<Vector2> points = new();
    private UIRect? rect;
    private float blockedFor;
    private bool placed;

    protected override void OnEnable()
    {
        rect = GetComponent<UIRect>();
        placed = false;
        blockedFor = 0f;
    }

    protected override void LateUpdate()
    {
        if (rect == null || places.Length == 0 || Camera.main is not { } cam) return;
        Fighters(cam);
        var here = rect.GetScreenRect();
        float scale = rect.GetScreenScale();
        int now = Cost(here, scale);
        if (now == 0)
        {
            blockedFor = 0f;
            placed = true;
            return;
        }
        blockedFor += Time.unscaledDeltaTime;
        if (placed && blockedFor < settleTime) return;
        var at = rect.anchoredPosition;
        int best = now;
        var bestPlace = at;
        foreach (var p in places)
        {
            var d = (p - at) * scale;
            int cost = Cost(new RectF(here.x + d.X, here.y - d.Y, here.width, here.height), scale);
            if (cost < best) (best, bestPlace) = (cost, p);
        }
        rect.anchoredPosition = bestPlace;
        placed = true;
        blockedFor = 0f;
    }

    /// <summary>The fighters' body parts under <paramref name="r"/> with the margin, and a lot more for covering another spot.</summary>
    private int Cost(RectF r, float scale)
    {
        float m = margin * scale;
        var grown = new RectF(r.x - m, r.y - m, r.width + 2f * m, r.height + 2f * m);
        int n = 0;
        foreach (var p in points)
            if (grown.Contains(p)) n++;
        foreach (var other in keepClearOf)
            if (other != null && other.gameObject.activeInHierarchy && Overlap(r, other.GetScreenRect())) n += 1000;
        return n;
    }

    private static bool Overlap(RectF a, RectF b) => a.x < b.x + b.width && b.x < a.x + a.width && a.y < b.y + b.height && b.y < a.y + a.height;

    private void Fighters(Camera cam)
    {
        points.Clear();
        var fighters = FightSceneController.Instance?.listPlayers;
        if (fighters == null) return;
        foreach (var f in fighters)
        {
            if (f == null || f.isDestroyed || !f.gameObject.activeInHierarchy) continue;
            foreach (var part in f.listRg)
                if (part != null) points.Add(cam.WorldToScreenPoint(new Vector3(part.position, 0f)));
            // The bar over the head, above any hat, and a person's tag beside it.
            if (f.heathBar is not { } bar || !bar.gameObject.activeInHierarchy) continue;
            points.Add(cam.WorldToScreenPoint(bar.transform.position));
            if (bar.GetComponent<PersonTag>()?.frame is { activeInHierarchy: true } tag) points.Add(cam.WorldToScreenPoint(tag.transform.position));
        }
    }
}
