/*
 * Keeps deactivated copies of templates for reuse and makes new ones as children of the pool's own
 * object when none rests. The owners map remembers each copy's template, so Despawn knows which
 * resting list it goes back to. Delayed returns wait in pendingReturns until Update finds them due
 * and passes them to Despawn again without a delay.
 */
using Microsoft.Xna.Framework;

namespace RagdollArena.Engine;

/// <summary>
/// Reuses copies of templates: <see cref="Spawn"/> activates a resting copy (or makes one) at a pose;
/// <see cref="Despawn"/> puts a copy back to rest, at once or after a delay in game time.
/// </summary>
public sealed class ObjectPool : Behaviour
{
    private readonly Dictionary<Template, List<GameObject>> resting = new();
    private readonly Dictionary<GameObject, Template> owners = new();
    private readonly List<(GameObject go, float due)> pendingReturns = new();

    public GameObject Spawn(Template template, Vector3 position, Quaternion rotation)
    {
        if (resting.TryGetValue(template, out var list))
        {
            while (list.Count > 0)
            {
                var go = list[^1];
                list.RemoveAt(list.Count - 1);
                // A copy destroyed while resting is dropped and the next one tried.
                if (go.isDestroyed) continue;
                go.transform.position = position;
                go.transform.rotation = rotation;
                // Activated only after the pose is set, so code run by activation sees the new
                // place.
                go.SetActive(true);
                return go;
            }
        }
        var copy = Instantiate(template, position, rotation, transform);
        owners[copy] = template;
        return copy;
    }

    public void Despawn(GameObject go, float delay = 0f)
    {
        if (delay > 0f)
        {
            pendingReturns.Add((go, Time.time + delay));
            return;
        }
        if (go.isDestroyed) return;
        if (!owners.TryGetValue(go, out var template))
        {
            Debug.LogWarning($"'{go.name}' was not spawned by the pool; deactivated only.");
            go.SetActive(false);
            return;
        }
        go.SetActive(false);
        if (!resting.TryGetValue(template, out var list)) resting[template] = list = new List<GameObject>();
        // Keeps a copy despawned twice from being listed twice, which would hand it to two spawns
        // at once.
        if (!list.Contains(go)) list.Add(go);
    }

    protected internal override void Update()
    {
        if (pendingReturns.Count == 0) return;
        float now = Time.time;
        // Runs backwards so that RemoveAt does not shift entries still to be visited.
        for (int i = pendingReturns.Count - 1; i >= 0; i--)
        {
            if (pendingReturns[i].due > now) continue;
            var go = pendingReturns[i].go;
            pendingReturns.RemoveAt(i);
            Despawn(go);
        }
    }
}
