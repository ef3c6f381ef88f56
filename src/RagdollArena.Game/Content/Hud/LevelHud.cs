using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Content.UI;
using RagdollArena.Game.Modes;

namespace RagdollArena.Game.Content.Hud;

/// <summary>The level table object and the fight HUD's level display at the top right.</summary>
public static class LevelHud
{
    public const float FillExpSpeed = 0.8f;
    /// <summary>Narrow enough to stay clear of the health panel at the top left of a 1280x720 screen.</summary>
    public const float BannerWidth = 360f;

    /// <summary>The scene object that carries the level table, with its tuning values.</summary>
    public static LevelInfo BuildLevelInfo(Transform? parent = null)
    {
        var go = new GameObject("LevelInfo");
        if (parent != null) go.transform.SetParent(parent, false);
        var info = go.AddComponent<LevelInfo>();
        info.baseExpLevelUp = 300;
        info.expLevelUpBonusPerLv = 100;
        info.baseHpBonus = 0;
        info.hpBonusPerLv = 10;
        info.baseExpKill = 30;
        info.expKillBonusPerLv = 5;
        info.baseGoldKill = 10;
        info.goldKillBonusPerLv = 5;
        info.baseGoldAssit = 5;
        info.goldAssitBonusPerLv = 2;
        return info;
    }

    /// <summary>"Lv N", a gold badge with the number and the experience bar, under <paramref name="canvas"/>.</summary>
    public static LevelUI Build(Transform canvas)
    {
        var topRight = new Vector2(1f, 1f);
        var root = UiKit.Rect("Level", canvas, topRight, new Vector2(-24f, -20f), new Vector2(330f, 76f), topRight);
        var panel = root.gameObject.AddComponent<UIImage>();
        panel.sprite = "panel";
        panel.sliced = true;
        panel.raycastTarget = false;

        var left = new Vector2(0f, 0.5f);
        var lvText = UiKit.Label(root, "Lv 1", left, new Vector2(74f, 14f), new Vector2(120f, 32f), 26f, Color.White,
            UITextAlignment.Left);
        lvText.bold = true;

        var track = UiKit.Image(root, "white", left, new Vector2(124f, -14f), new Vector2(220f, 16f), new Color(0x14, 0x18, 0x2A));
        track.raycastTarget = false;
        var fill = UiKit.Stretch("Fill", track).gameObject.AddComponent<UIImage>();
        fill.sprite = "white";
        fill.color = UiKit.Gold;
        fill.fillMethod = UIFillMethod.Horizontal;
        fill.fillAmount = 0f;
        fill.raycastTarget = false;

        var badge = UiKit.Image(root, "circle", new Vector2(1f, 0.5f), new Vector2(-42f, 0f), new Vector2(58f, 58f), UiKit.Gold);
        badge.raycastTarget = false;
        var number = UiKit.Label(badge, "1", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(58f, 58f), 28f, UiKit.DarkText);
        number.outlineWidth = 0f;
        number.bold = true;

        var ui = root.gameObject.AddComponent<LevelUI>();
        ui.fillImage = fill;
        ui.fillExpSpeed = FillExpSpeed;
        ui.lvText = lvText;
        ui.text = number;
        return ui;
    }

    /// <summary>The level-up banner, hidden, at the top centre: "LEVEL N!" in gold and the health bonus under it.</summary>
    public static LevelUpBanner BuildBanner(Transform canvas)
    {
        var topCentre = new Vector2(0.5f, 1f);
        var holder = UiKit.Rect("LevelUpBanner", canvas, topCentre, new Vector2(0f, -24f), new Vector2(BannerWidth, 104f), topCentre);
        var root = UiKit.Rect("Banner", holder, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(BannerWidth, 104f));
        var panel = root.gameObject.AddComponent<UIImage>();
        panel.sprite = "panel";
        panel.sliced = true;
        panel.raycastTarget = false;
        var level = UiKit.Label(root, "LEVEL 2!", new Vector2(0.5f, 0.5f), new Vector2(0f, 16f), new Vector2(BannerWidth - 20f, 56f), 48f, UiKit.Gold);
        level.bold = true;
        level.outlineWidth = 4f;
        var bonus = UiKit.Label(root, "", new Vector2(0.5f, 0.5f), new Vector2(0f, -28f), new Vector2(BannerWidth - 20f, 34f), 28f,
            new Color(0x7D, 0xE8, 0x7A));
        bonus.bold = true;

        var ui = holder.gameObject.AddComponent<LevelUpBanner>();
        ui.banner = root.gameObject;
        ui.levelText = level;
        ui.bonusText = bonus;
        return ui;
    }
}
