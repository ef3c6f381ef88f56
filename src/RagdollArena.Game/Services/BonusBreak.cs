using System.Globalization;
using RagdollArena.Engine;
using RagdollArena.Engine.UI;

namespace RagdollArena.Game.Services;

/// <summary>
/// The desktop's rewarded video: a card that counts down <see cref="watchSeconds"/> real seconds. Watched to the end
/// it closes itself and earns the reward; its close button ends it early, without.
/// </summary>
public sealed class BonusBreak : ServiceCard
{
    public float watchSeconds;
    public UILabel? countdownText;
    public UIImage? countdownRing;

    /// <summary>Raised once the card has closed and the game goes on: true when it was watched to the end.</summary>
    public event Action<bool>? finished;

    private float left;

    /// <summary>The whole seconds the label shows, so that it is written only when they change.</summary>
    private float shownSeconds;

    public bool Show()
    {
        if (!Open()) return false;
        left = watchSeconds;
        shownSeconds = float.NaN;
        Refresh();
        return true;
    }

    /// <summary>The close button.</summary>
    public void Close() => End(watched: false);

    protected override void Update()
    {
        left -= Time.unscaledDeltaTime;
        if (left <= 0f) End(watched: true);
        else Refresh();
    }

    private void End(bool watched)
    {
        if (Shut()) finished?.Invoke(watched);
    }

    private void Refresh()
    {
        float seconds = MathF.Ceiling(left);
        if (countdownText != null && seconds != shownSeconds)
        {
            shownSeconds = seconds;
            countdownText.text = seconds.ToString(CultureInfo.InvariantCulture);
        }
        if (countdownRing != null) countdownRing.fillAmount = watchSeconds > 0f ? 1f - left / watchSeconds : 1f;
    }
}
