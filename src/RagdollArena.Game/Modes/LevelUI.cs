using RagdollArena.Engine;
using RagdollArena.Engine.UI;

namespace RagdollArena.Game.Modes;

/// <summary>
/// The fight HUD's level display in one-player fights: the level texts and an experience bar that climbs towards
/// the stored experience. It is also what turns enough experience into level-ups.
/// </summary>
public class LevelUI : Behaviour
{
    public UIImage? fillImage;
    /// <summary>Bar fractions per second.</summary>
    public float fillExpSpeed;
    public UILabel? lvText;
    public UILabel? text;
    public float currentExp;
    public float targetExp;
    public bool updateExp;
    public bool isLevelUp;

    private LevelInfo? info;
    private bool warnedThreshold;

    protected override void Start()
    {
        if (!FightMode.current.showsLevel)
        {
            gameObject.SetActive(false);
            return;
        }
        info = LevelInfo.Instance;
        if (info == null || info.isDestroyed)
        {
            Debug.LogWarning($"LevelUI on '{name}': no LevelInfo in the scene; the level display stays still.");
            info = null;
            return;
        }
        if (fillExpSpeed <= 0f) Debug.LogWarning($"LevelUI on '{name}': fillExpSpeed {fillExpSpeed} never fills the bar.");
        info.OnExpChange += AddExp;
        targetExp = info.ExpLevelUp;
        ShowTexts();
        if (info.CurrentExp > 0) AddExp();
    }

    /// <summary>Heads the bar for the stored experience; enough experience levels up, nested once per level.</summary>
    public void AddExp()
    {
        if (info == null) return;
        currentExp = info.CurrentExp;
        if (currentExp >= targetExp && CanLevelUp())
        {
            // Raises OnExpChange, which runs this again on the remainder before the level is written.
            info.CurrentExp = info.CurrentExp - info.ExpLevelUp;
            info.CurrentLevel = info.CurrentLevel + 1;
            isLevelUp = true;
            ShowTexts();
        }
        updateExp = true;
    }

    protected override void Update()
    {
        if (!updateExp || info == null) return;
        float fill = fillImage?.fillAmount ?? 1f;
        if (fillImage != null && fill < Share())
        {
            fillImage.fillAmount = fill + fillExpSpeed * Time.deltaTime;
            return;
        }
        updateExp = false;
        if (!isLevelUp) return;
        isLevelUp = false;
        targetExp = info.ExpLevelUp;
        if (fillImage != null) fillImage.fillAmount = 0f;
        AddExp();
    }

    protected override void OnDestroy()
    {
        if (info != null) info.OnExpChange -= AddExp;
        info = null;
    }

    private float Share() => targetExp > 0f ? currentExp / targetExp : 1f;

    private void ShowTexts()
    {
        string level = info!.CurrentLevel.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (lvText != null) lvText.text = "Lv " + level;
        if (text != null) text.text = level;
    }

    /// <summary>A threshold of zero or less would level up forever; such tuning is refused with a warning.</summary>
    private bool CanLevelUp()
    {
        if (targetExp > 0f && info!.ExpLevelUp > 0) return true;
        if (!warnedThreshold)
        {
            warnedThreshold = true;
            Debug.LogWarning($"LevelUI on '{name}': experience threshold {info!.ExpLevelUp} is not positive; no level-up.");
        }
        return false;
    }
}
