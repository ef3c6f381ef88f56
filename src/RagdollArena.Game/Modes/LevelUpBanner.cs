using System.Globalization;
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.UI;

namespace RagdollArena.Game.Modes;

/// <summary>
/// A short banner on each level-up of a one-player fight: the new level and the health bonus every fighter gets with it.
/// It pops in, stays <see cref="showTime"/> seconds of fight time and hides; a new level-up starts it again.
/// </summary>
public sealed class LevelUpBanner : Behaviour
{
    public const float PopTime = 0.2f, PopScale = 1.3f;

    public GameObject? banner;
    public UILabel? levelText, bonusText;
    public float showTime = 2.2f;
    /// <summary>Fight time left on screen; zero when hidden.</summary>
    public float timeLeft;

    private LevelInfo? info;

    protected override void Start()
    {
        banner?.SetActive(false);
        if (!FightMode.current.showsLevel) return;
        info = LevelInfo.Instance;
        if (info == null || info.isDestroyed)
        {
            info = null;
            return;
        }
        info.OnLevelUp += Show;
    }

    protected override void OnDestroy()
    {
        if (info != null) info.OnLevelUp -= Show;
        info = null;
    }

    public void Show()
    {
        if (info == null || banner == null) return;
        var inv = CultureInfo.InvariantCulture;
        if (levelText != null) levelText.text = "LEVEL " + info.CurrentLevel.ToString(inv) + "!";
        int bonus = info.HpBonus;
        if (bonusText != null)
        {
            bonusText.text = "+" + bonus.ToString(inv) + " max health";
            bonusText.gameObject.SetActive(bonus > 0);
        }
        timeLeft = showTime;
        banner.SetActive(true);
        banner.transform.localScale = new Vector3(PopScale, PopScale, 1f);
    }

    protected override void Update()
    {
        if (banner == null || timeLeft <= 0f) return;
        timeLeft -= Time.deltaTime;
        if (timeLeft <= 0f)
        {
            timeLeft = 0f;
            banner.SetActive(false);
            return;
        }
        float t = Math.Clamp((showTime - timeLeft) / PopTime, 0f, 1f);
        float s = PopScale + (1f - PopScale) * t;
        banner.transform.localScale = new Vector3(s, s, 1f);
    }
}
