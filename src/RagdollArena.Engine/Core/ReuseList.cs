namespace RagdollArena.Engine;

/// <summary>
/// Copies of one template owned by a weapon or hazard: <see cref="Get"/> hands out the first copy that is not
/// active, or makes and appends a new one. Copies are never destroyed; the list only grows.
/// </summary>
public sealed class ReuseList
{
    private readonly List<GameObject> copies = new();
    private readonly Template template;
    private readonly Func<Transform?> parent;

    public ReuseList(Template template, Func<Transform?>? parent = null)
    {
        this.template = template;
        this.parent = parent ?? (() => null);
    }

    public int count => copies.Count;
    public IReadOnlyList<GameObject> items => copies;

    public GameObject Get()
    {
        for (int i = 0; i < copies.Count; i++)
        {
            var go = copies[i];
            if (!go.isDestroyed && !go.activeInHierarchy) return go;
        }
        var copy = EngineObject.Instantiate(template, parent());
        copies.Add(copy);
        return copy;
    }
}
