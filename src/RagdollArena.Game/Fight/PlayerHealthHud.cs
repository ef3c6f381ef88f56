using System.Globalization;
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Modes;

namespace RagdollArena.Game.Fight;

/// <summary>
/// A player's health on the HUD: a bar that follows the fighter's own and the number, "72 / 100". Player 2's panel
/// shows in two-player fights only, and there both carry their player's tag.
/// </summary>
public sealed class PlayerHealthHud : Behaviour
{
    /// <summary>Under this share of the maximum the bar turns to <see cref="lowColor"/>.</summary>
    public const float LowShare = 0.3f;

    public UIImage? fillImage;
    public UILabel? text;
    public Color healthyColor = new(0x5C, 0xD6, 0x5A);
    public Color lowColor = new(0xE8, 0x44, 0x3A);
    /// <summary>The fighter shown; the fight's fighter number <see cref="playerIndex"/> when not set.</summary>
    public PlayerController? player;
    public int playerIndex;
    public GameObject? twoPlayerTag;

    private int shownHealth = -1, shownMax = -1;

    protected override void Start()
    {
        int people = FightMode.current.people;
        twoPlayerTag?.SetActive(people > 1);
        // Player 1's panel always shows; another player's when that many people play.
        if (playerIndex > 0 && playerIndex >= people) gameObject.SetActive(false);
    }

    protected override void LateUpdate()
    {
        var p = player ??= Fighter();
        if (p == null) return;
        float max = p.heathBar?.maxValue ?? p.heathPoint;
        float health = p.isAlive ? Math.Clamp(p.heathPoint, 0f, max) : 0f;
        float share = max > 0f ? health / max : 0f;
        if (fillImage != null)
        {
            fillImage.fillAmount = share;
            fillImage.color = share < LowShare ? lowColor : healthyColor;
        }
        // Rounded up: a fighter still standing never reads 0.
        int h = (int)MathF.Ceiling(health), m = (int)MathF.Ceiling(max);
        if (text == null || (h == shownHealth && m == shownMax)) return;
        shownHealth = h;
        shownMax = m;
        // Every hit changes it: one string, formatted straight into it.
        text.text = string.Create(CultureInfo.InvariantCulture, $"{h} / {m}");
    }

    private PlayerController? Fighter()
    {
        var scene = FightSceneController.Instance;
        return scene != null && scene.listPlayers.Count > playerIndex ? scene.listPlayers[playerIndex] : null;
    }
}
