using RagdollArena.Engine;
using RagdollArena.Engine.Rendering;
using RagdollArena.Engine.UI;
using RagdollArena.Game.UI;

namespace RagdollArena.Game.Fight;

/// <summary>
/// Dresses the demonstration arena when created: one random ground and background pair, one random weather. The
/// background is a UI picture (<see cref="bg"/>) or, behind a world that the menus are drawn over, the sky (<see cref="sky"/>).
/// </summary>
public sealed class DemoFightRandom : Behaviour
{
    public SpriteRenderer? ground;
    public UIImage? bg;
    public FullScreenImage? sky;
    public string[] listSprite = [];
    public string[] listBG = [];
    public Transform? weather;

    protected override void Awake()
    {
        int pairs = Math.Min(listSprite.Length, listBG.Length);
        if (pairs == 0 || listSprite.Length != listBG.Length)
            Debug.LogWarning($"DemoFightRandom on '{name}' has {listSprite.Length} backgrounds for {listBG.Length} grounds.");
        if (pairs > 0)
        {
            int a = LooksRandom.Range(0, pairs);
            if (ground != null) ground.sprite = listBG[a];
            if (bg != null) bg.sprite = listSprite[a];
            if (sky != null) sky.sprite = listSprite[a];
        }
        if (weather != null && weather.childCount > 0)
            weather.GetChild(LooksRandom.Range(0, weather.childCount)).gameObject.SetActive(true);
    }
}
