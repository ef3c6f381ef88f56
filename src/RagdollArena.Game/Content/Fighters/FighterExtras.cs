using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Rendering;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Content.Effects;
using RagdollArena.Game.Fight;

namespace RagdollArena.Game.Content.Fighters;

/// <summary>The fighter's world-space health bar, its pool of hit sparks and its stun stars.</summary>
internal static class FighterExtras
{
    public const int HitEffectCount = 4;

    // Per unit of the fighter's scale.
    private static readonly ParticleDef HitSpark = ParticleDef.Burst with
    {
        sprite = "hit_spark", sortingOrder = 30, playOnEnable = false, burstCount = 14, duration = 0.3f, lifetime = (0.2f, 0.45f),
        speed = (1.4f, 4f), size = (0.36f, 0.06f), drag = 3f, color = (Color.White, new Color(0xFF, 0xB2, 0x3E, 0)),
    };
    private static readonly ParticleDef StunStars = ParticleDef.Burst with
    {
        sprite = "stun_star", sortingOrder = 30, playOnEnable = false, burstCount = 5, duration = 1.5f, emissionRate = 4f,
        lifetime = (0.6f, 1f), speed = (0.2f, 0.5f), emitArea = new Vector2(0.4f, 0.06f), size = (0.24f, 0.12f), spinMax = 180f,
    };
    /// <summary>
    /// In world units this comes to 8.4 by 1.12.
    /// </summary>
    public static readonly Vector2 HealthBarSize = new Vector2(1.2f, 0.16f) * FighterTemplate.Scale;
    public static readonly Color Player1Health = new(0x4C, 0xC3, 0x8A);
    public static readonly Color OpponentHealth = new(0xE8, 0x4A, 0x5F);
    /// <summary>A survival boss's bar: gold and half as long again, to pick it out of the horde.</summary>
    public static readonly Color BossHealth = new(0xF5, 0xB8, 0x2E);
    public const float BossBarLength = 1.5f;

    /// <summary>A bar <paramref name="height"/> above <paramref name="torso"/> that follows it and stays level.</summary>
    public static UISlider HealthBar(GameObject root, Transform torso, float height, bool player1, bool boss = false)
    {
        var go = new GameObject("HealthBar");
        // Parented to the root and not to the torso, so a tumbling torso does not turn the bar;
        // FollowTarget supplies the movement.
        go.transform.SetParent(root.transform, false);
        var canvas = go.AddComponent<Canvas>();
        canvas.worldSpace = true;
        canvas.sortingOrder = 5;
        // A boss's bar is 12.6 by 1.4: 1.5 times the length and 1.25 times the height.
        canvas.rectTransform.sizeDelta = boss ? new Vector2(HealthBarSize.X * BossBarLength, HealthBarSize.Y * 1.25f) : HealthBarSize;
        // The follower keeps the offset it has from the torso when created.
        go.transform.position = torso.position + new Vector3(0f, height, 0f);
        var follow = go.AddComponent<FollowTarget>();
        follow.target = torso;
        follow.smoothFactor = 1f;

        var back = Stretch("Back", go).gameObject.AddComponent<UIImage>();
        back.sprite = "health_bar_back";
        back.sliced = true;
        back.raycastTarget = false;
        var fill = Stretch("Fill", go).gameObject.AddComponent<UIImage>();
        fill.sprite = "health_bar_fill";
        // Player 1 is tested first, so a profile marked both player1 and boss would get the
        // player's colour.
        fill.color = player1 ? Player1Health : boss ? BossHealth : OpponentHealth;
        fill.fillMethod = UIFillMethod.Horizontal;
        fill.raycastTarget = false;

        var slider = go.AddComponent<UISlider>();
        slider.fillImage = fill;
        // The slider only displays health; like the two images, which ignore raycasts, it takes no
        // input from the player.
        slider.interactable = false;
        return slider;
    }

    /// <summary>
    /// Anchors at opposite corners with no extra size make the child fill its parent, so both
    /// images take the canvas size, a boss's larger one included.
    /// </summary>
    private static UIRect Stretch(string name, GameObject parent)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        var rect = go.AddComponent<UIRect>();
        rect.anchorMin = Vector2.Zero;
        rect.anchorMax = Vector2.One;
        rect.sizeDelta = Vector2.Zero;
        rect.anchoredPosition = Vector2.Zero;
        return rect;
    }

    /// <summary>Inactive spark bursts that the fighter moves to a hit and plays; each switches itself off when done.</summary>
    public static ParticleEffect[] HitEffects(GameObject root)
    {
        var holder = new GameObject("HitEffects");
        holder.transform.SetParent(root.transform, false);
        var effects = new ParticleEffect[HitEffectCount];
        for (int i = 0; i < effects.Length; i++)
        {
            var go = new GameObject($"HitEffect{i}");
            go.transform.SetParent(holder.transform, false);
            go.SetActive(false);
            var fx = HitSpark.Scaled(FighterTemplate.Scale).AddTo(go);
            go.AddComponent<HitEffect>().effect = fx;
            effects[i] = fx;
        }
        return effects;
    }

    /// <summary>Stars circling over the head while the fighter is stunned.</summary>
    public static ParticleEffect StunEffect(Transform head)
    {
        var go = new GameObject("StunEffect");
        go.transform.SetParent(head, false);
        go.transform.localPosition = new Vector3(0f, 0.45f * FighterTemplate.Scale, 0f);
        return StunStars.Scaled(FighterTemplate.Scale).AddTo(go);
    }
}
