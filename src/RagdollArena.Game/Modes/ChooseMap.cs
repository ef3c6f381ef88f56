using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Core;

namespace RagdollArena.Game.Modes;

/// <summary>
/// The arena picker of the setup screen: entry 0 is a random arena, entry g·N + p + 1 arena p of group g (N arenas
/// per group, from the arena rotation). Each picture comes from its group's atlas; atlas 0 holds the random one.
/// </summary>
public class ChooseMap : Behaviour
{
    public UILabel? mapName;
    public UIImage? mapSprite;
    public ListString listMapName = new();
    public ListSprite listMapSprite = new();
    public UISpriteAtlas[] atlas = [];
    public GameObject? lockMap;
    public int currentIndex;

    private int count => listMapName.listString.Count;

    /// <summary>The atlas of entry <paramref name="index"/>: ⌈index / N⌉.</summary>
    public static int AtlasIndex(int index, int perGroup)
    {
        int n = Math.Max(1, perGroup);
        return index / n + (index % n != 0 ? 1 : 0);
    }

    protected override void OnEnable() => Show();

    public void NextButton()
    {
        currentIndex++;
        if (currentIndex >= count) currentIndex = 0;
        Show();
    }

    public void BackButton()
    {
        currentIndex--;
        if (currentIndex < 0) currentIndex = Math.Max(0, count - 1);
        Show();
    }

    public void OnSaveMapIndex() => Prefs.SetInt(StaticString.MapIndex, currentIndex - 1);

    private void Show()
    {
        if (count == 0) return;
        if (mapName != null) mapName.text = listMapName.listString[currentIndex];
        var rotation = MixMap.instance;
        if (rotation == null)
        {
            Debug.LogWarning("The arena picker has no arena rotation to take the group size from; pictures stay as they are.");
            return;
        }
        int k = AtlasIndex(currentIndex, rotation.numberOfMapPerGroup);
        if (k >= atlas.Length || currentIndex >= listMapSprite.listSprite.Count)
        {
            Debug.LogWarning($"The arena picker has no picture for entry {currentIndex} (atlas {k} of {atlas.Length}).");
            return;
        }
        var sprite = atlas[k].GetSprite(listMapSprite.listSprite[currentIndex]);
        if (sprite != null && mapSprite != null) mapSprite.sprite = sprite;
    }
}
