using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Core;
using RagdollArena.Game.Shop;
using RagdollArena.Game.UI;

namespace RagdollArena.Game.Fight;

/// <summary>
/// Puts a hat on the fighter at its first update and mirrors it to face the way the fighter aims. The stored choice
/// is 0 for a random hat, 1 for none and n ≥ 2 for hat n − 2 of <see cref="hatsParent"/>. A random hat never repeats
/// that fighter's previous random one; player 1's is drawn from the hats it owns.
/// </summary>
public sealed class PlayerSkin : Behaviour
{
    public Transform? hatsParent;
    public bool isPlayer1;
    public PlayerController? PlayerController;
    public List<float> listXposOfHats = new();
    public SpriteRenderer? currentSkinSprite;
    public int hatsIndex;
    public Vector3 tempPos;
    /// <summary>The hats a new player owns until the shop first writes the owned-hat file.</summary>
    public ListBool? defaultUnlockSkin;

    private string randomKey => isPlayer1 ? StaticString.SkinPlayer1IndexRandom : StaticString.SkinPlayer2IndexRandom;

    protected override void Start()
    {
        if (hatsParent == null || hatsParent.childCount == 0)
        {
            Debug.LogWarning($"PlayerSkin on '{name}' has no hats.");
            hatsIndex = -1;
            return;
        }
        if (PlayerController is { isDemo: true })
        {
            Wear(LooksRandom.Range(0, hatsParent.childCount));
            return;
        }

        int a = Prefs.GetInt(isPlayer1 ? StaticString.SkinPlayer1Index : StaticString.SkinPlayer2Index);
        hatsIndex = a;
        if (a == HatCoding.NoHat || a < 0)
        {
            hatsIndex = -1;
        }
        else if (a >= HatCoding.FirstHat)
        {
            if (a - HatCoding.FirstHat >= hatsParent.childCount)
            {
                Debug.LogWarning($"Stored hat {a} is not among the {hatsParent.childCount} hats; '{name}' wears none.");
                hatsIndex = -1;
                return;
            }
            Wear(a - HatCoding.FirstHat);
            listXposOfHats.Clear();
            for (int i = 0; i < hatsParent.childCount; i++) listXposOfHats.Add(hatsParent.GetChild(i).position.X);
        }
        else
        {
            int hat = DrawRandomHat();
            hatsIndex = hat;
            if (hat < 0) return;
            Prefs.SetInt(randomKey, hat);
            Wear(hat);
        }
    }

    /// <summary>A hat other than the last random one, among the owned ones for player 1; −1 when none can be worn.</summary>
    private int DrawRandomHat()
    {
        var candidates = new List<int>();
        var owned = isPlayer1 ? OwnedHats() : null;
        for (int i = 0; i < hatsParent!.childCount; i++)
            if (owned == null || (i < owned.Count && owned[i])) candidates.Add(i);
        if (candidates.Count == 0) return -1;
        // With a single candidate equal to the last pick, it is worn again.
        int last = Prefs.GetInt(randomKey);
        if (candidates.Count > 1) candidates.Remove(last);
        return candidates[LooksRandom.Range(0, candidates.Count)];
    }

    /// <summary>The owned-hat file as the shop keeps it; the hats it does not reach yet are owned as a new player's are.</summary>
    private List<bool> OwnedHats() => UnlockFile.Read(StaticString.ListUnlockSkin, defaultUnlockSkin ?? new ListBool()).listBools;

    private void Wear(int hat)
    {
        var go = hatsParent!.GetChild(hat).gameObject;
        go.SetActive(true);
        currentSkinSprite = go.GetComponent<SpriteRenderer>();
    }

    protected override void Update()
    {
        if (hatsIndex == -1 || currentSkinSprite == null) return;
        float x = PlayerController?.playerDirection?.direction.X ?? 0f;
        if (x > 0f) currentSkinSprite.flipX = true;
        else if (x < 0f) currentSkinSprite.flipX = false;
    }
}
