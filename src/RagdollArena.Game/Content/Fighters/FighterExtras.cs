/*
 * Builds the display objects that accompany a fighter and returns the components its controller
 * keeps. HealthBar hangs a world-space canvas on the fighter's root, HitEffects fills a pool of
 * spark bursts there, and StunEffect attaches its stars to the head. Lengths and speeds written in
 * the art's units are multiplied by FighterTemplate.Scale to suit the enlarged ragdoll.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Rendering;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Fight;

namespace RagdollArena.Game.Content.Fighters;

/// <summary>The fighter's world-space health bar, its pool of hit sparks and its stun stars.</summary>
internal static class FighterExtras
{
    public const int HitEffectCount = 4;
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
            // Switched off before the components are added, so the burst is set up while its
            // object is inactive.
            go.SetActive(false);
            var fx = go.AddComponent<ParticleEffect>();
            fx.playOnEnable = false;
            fx.sprite = "hit_spark";
            fx.sortingOrder = 30;
            fx.burstCount = 14;
            // With lifetimes up to 0.45 seconds, the last spark is gone at most 0.75 seconds after
            // the start.
            fx.duration = 0.3f;
            fx.lifetimeMin = 0.2f;
            fx.lifetimeMax = 0.45f;
            // Scaled by 7, the sparks leave at 9.8 to 28 units per second and shrink from 2.52 to
            // 0.42.
            fx.speedMin = 1.4f * FighterTemplate.Scale;
            fx.speedMax = 4f * FighterTemplate.Scale;
            fx.startSize = 0.36f * FighterTemplate.Scale;
            fx.endSize = 0.06f * FighterTemplate.Scale;
            fx.drag = 3f;
            fx.startColor = Color.White;
            // Zero alpha at the end lets the sparks fade as they turn orange.
            fx.endColor = new Color(0xFF, 0xB2, 0x3E, 0);
            // HitEffect shares the object with the burst it is given, while the returned array
            // holds the ParticleEffect itself.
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
        // 3.15 units from the head's centre in the head's own space, so the stars' origin moves
        // and turns with the head.
        go.transform.localPosition = new Vector3(0f, 0.45f * FighterTemplate.Scale, 0f);
        var fx = go.AddComponent<ParticleEffect>();
        fx.playOnEnable = false;
        fx.sprite = "stun_star";
        fx.sortingOrder = 30;
        fx.burstCount = 5;
        fx.duration = 1.5f;
        // Adds about 6 stars over the 1.5 seconds to the 5 of the burst, so that new ones replace
        // those that fade after 0.6 to 1 second.
        fx.emissionRate = 4f;
        fx.lifetimeMin = 0.6f;
        fx.lifetimeMax = 1f;
        fx.speedMin = 0.2f * FighterTemplate.Scale;
        fx.speedMax = 0.5f * FighterTemplate.Scale;
        fx.emitArea = new Vector2(0.4f, 0.06f) * FighterTemplate.Scale;
        fx.startSize = 0.24f * FighterTemplate.Scale;
        fx.endSize = 0.12f * FighterTemplate.Scale;
        fx.spinMax = 180f;
        return fx;
    }
}
