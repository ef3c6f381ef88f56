using System.Globalization;
using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Core;

namespace RagdollArena.Game.Progression;

/// <summary>The gold and ruby totals of a screen: shown from storage whenever it appears, counted up by the claims.</summary>
public sealed class CurrencyHeader : Behaviour
{
    public UILabel? goldText;
    public UILabel? rubyText;

    protected override void OnEnable()
    {
        UpdateGoldText(Help.GetGold());
        UpdateRubyText(Help.GetRuby());
    }

    public void UpdateGoldText(int gold)
    {
        if (goldText != null) goldText.text = gold.ToString(CultureInfo.InvariantCulture);
    }

    public void UpdateRubyText(int ruby)
    {
        if (rubyText != null) rubyText.text = ruby.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Pays <paramref name="amount"/> of gold or ruby now and starts counting the label up to it on <paramref name="owner"/>.</summary>
    public static void Pay(Behaviour owner, CurrencyHeader? header, bool gold, int amount)
    {
        int from = gold ? Help.GetGold() : Help.GetRuby();
        int to = Help.AddClamped(from, amount);
        if (gold) Help.SaveGold(to);
        else Help.SaveRuby(to);
        if (header == null) return;
        Action<int> show = gold ? header.UpdateGoldText : header.UpdateRubyText;
        // A page closed meanwhile (a bonus break that paid after the player left) just shows the total.
        if (owner.isActiveAndEnabled) owner.StartCoroutine(Help.CountUpToTarget(show, from, to, CountSeconds));
        else show(to);
    }

    public const float CountSeconds = 0.5f;
}
