using System.Collections;
using System.Globalization;
using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Core;
using RagdollArena.Game.Services;
using RagdollArena.Game.UI;

namespace RagdollArena.Game.Modes;

/// <summary>
/// What every result panel does: show the stored gold and ruby and ask for an interstitial whenever it is enabled,
/// count the shown gold up after a payment, and lead back to the setup screen.
/// </summary>
public abstract class ResultPanel : Behaviour
{
    public UILabel? goldText;
    public UILabel? rubyText;
    /// <summary>The panel's title, which says how the fight ended once the panel is set up.</summary>
    public UILabel? heading;
    /// <summary>The fight scene's back operation (restores game speed and loads the setup scene).</summary>
    public Action? backOperation;

    protected override void OnEnable()
    {
        if (goldText != null) goldText.text = Number(Help.GetGold());
        if (rubyText != null) rubyText.text = Number(Help.GetRuby());
        QVBridge.instance?.ShowInterstitial();
    }

    /// <summary>Waits a second of game time, then counts the shown number up with <see cref="Help.CountUpToTarget"/>.</summary>
    protected IEnumerator CountGold(Action<int> callBack, int current, int target, float duration)
    {
        yield return new WaitForSeconds(1f);
        yield return Help.CountUpToTarget(callBack, current, target, duration);
    }

    protected void UpdateGold(int gold)
    {
        if (goldText != null) goldText.text = Number(gold);
    }

    /// <summary>Stores the new gold at once and lets the label follow.</summary>
    protected void PayGold(int amount)
    {
        int gold = Help.GetGold(), total = Help.AddClamped(gold, amount);
        Run(CountGold(UpdateGold, gold, total, 0.5f));
        Help.SaveGold(total);
    }

    protected void GoBack()
    {
        if (backOperation != null)
        {
            backOperation();
            return;
        }
        Debug.LogWarning($"{GetType().Name} on '{name}' has no back operation; going to the setup screen directly.");
        Time.timeScale = 1f;
        LoadingScreen.Load(StaticString.RepairFightScene);
    }

    protected void SetHeading(string text)
    {
        if (heading != null) heading.text = text;
    }

    protected static void Append(UILabel? label, int value)
    {
        if (label != null) label.text += Number(value);
    }

    protected static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
