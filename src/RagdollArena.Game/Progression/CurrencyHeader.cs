using System.Globalization;
using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Core;

namespace RagdollArena.Game.Progression;

/// <summary>
/// The gold and ruby totals of a screen: shown from storage whenever it appears, counted up by the claims. The counts
/// run on the header itself, so that a page closed in the middle of one leaves no total half counted.
/// </summary>
public sealed class CurrencyHeader : Behaviour
{
    public UILabel? goldText;
    public UILabel? rubyText;

    /// <summary>The count running on each label, by currency (true: gold).</summary>
    private readonly Dictionary<bool, Coroutine> counts = new();

    protected override void OnEnable()
    {
        UpdateGoldText(Help.GetGold());
        UpdateRubyText(Help.GetRuby());
    }

    protected override void OnDisable() => counts.Clear();

    public void UpdateGoldText(int gold)
    {
        if (goldText != null) goldText.text = gold.ToString(CultureInfo.InvariantCulture);
    }

    public void UpdateRubyText(int ruby)
    {
        if (rubyText != null) rubyText.text = ruby.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Pays <paramref name="amount"/> of gold or ruby now and starts counting the header's label up to it.</summary>
    public static void Pay(CurrencyHeader? header, bool gold, int amount)
    {
        int from = gold ? Help.GetGold() : Help.GetRuby();
        int to = Help.AddClamped(from, amount);
        if (gold) Help.SaveGold(to);
        else Help.SaveRuby(to);
        header?.CountTo(gold, from, to);
    }

    /// <summary>
    /// Counts the label of that currency from <paramref name="from"/> to <paramref name="to"/>; a count still running on
    /// it gives way. A hidden header (its page closed before a bonus break paid) just shows the total.
    /// </summary>
    public void CountTo(bool gold, int from, int to)
    {
        Action<int> show = gold ? UpdateGoldText : UpdateRubyText;
        if (counts.Remove(gold, out var running)) StopCoroutine(running);
        if (!isActiveAndEnabled)
        {
            show(to);
            return;
        }
        counts[gold] = StartCoroutine(Help.CountUpToTarget(show, from, to, CountSeconds));
    }

    public const float CountSeconds = 0.5f;
}
