using RagdollArena.Engine;
using RagdollArena.Engine.Rendering;

namespace RagdollArena.Game.Modes;

/// <summary>
/// The survival arena's look, drawn whenever it is switched on: one random tile picture for every ground tile and
/// the background that goes with it (picture i, background child i).
/// </summary>
public sealed class SurvivalRandomMap : Behaviour
{
    public Transform? mainGroundParent;
    public string[] listTitles = [];
    public Transform? bgParent;

    /// <summary>The picture drawn last; −1 before the first.</summary>
    public int currentIndex { get; private set; } = -1;

    protected override void OnEnable()
    {
        if (listTitles.Length == 0 || mainGroundParent == null)
        {
            Debug.LogWarning($"{gameObject.name}: no tile pictures or no ground to draw them on.");
            return;
        }
        var tiles = new List<SpriteRenderer>();
        Collect(mainGroundParent, tiles);
        int i = GameRandom.Range(0, listTitles.Length);
        currentIndex = i;
        if (bgParent != null)
            for (int c = 0; c < bgParent.childCount; c++) bgParent.GetChild(c).gameObject.SetActive(c == i);
        foreach (var tile in tiles) tile.sprite = listTitles[i];
    }

    // While this is being switched on, the objects below may not count as active in the scene yet: their own switches decide.
    private static void Collect(Transform t, List<SpriteRenderer> into)
    {
        if (!t.gameObject.activeSelf) return;
        var sr = t.gameObject.GetComponent<SpriteRenderer>();
        if (sr != null && sr.enabled) into.Add(sr);
        for (int c = 0; c < t.childCount; c++) Collect(t.GetChild(c), into);
    }
}
