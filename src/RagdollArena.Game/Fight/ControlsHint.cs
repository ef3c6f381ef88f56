using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Controls;
using RagdollArena.Game.Modes;
using RagdollArena.Game.UI;

namespace RagdollArena.Game.Fight;

/// <summary>
/// The controls of the input in use (keys, pad or mouse), shown over the first fight's countdown until player 1 fires
/// its first skill or the player dismisses them (the button, or Space); a fight after that shows them only when the
/// pause panel asks, and dismissing them then goes back to the pause panel. One-player and two-player fights are
/// first fights each, as their controls differ.
/// </summary>
public sealed class ControlsHint : KeyListener
{
    public const string SeenKey = "ControlsHintSeen", SeenTwoPlayersKey = "ControlsHintSeen2P";

    public GameObject? card;
    public UILabel? title;
    public UILabel[] lines = [];
    /// <summary>Per <see cref="InputKind"/>: the title, and the lines.</summary>
    public string[] titles = [];
    public string[][] linesByKind = [];
    /// <summary>Whose keys the keyboard lines' "arrow keys" are: player 1's aim, or player 2's in a two-player fight.</summary>
    public ControlAction rightHand = ControlAction.AimUp;

    private GameObject? returnTo, reopen;
    private int skillsAtShow;
    private InputKind? shownKind;

    public bool isShown => card != null && card.activeSelf;

    private static string seenKey => FightMode.current.people > 1 ? SeenTwoPlayersKey : SeenKey;

    protected override void Start()
    {
        if (Prefs.GetInt(seenKey) == 0) Show();
        else card?.SetActive(false);
    }

    public void Show()
    {
        card?.SetActive(true);
        skillsAtShow = FightResults.current.player1Skills;
        shownKind = null;
        Refresh();
    }

    /// <summary>Shown again instead of <paramref name="pausePanel"/>, which comes back when the hint is dismissed.</summary>
    public void ShowFromPause(GameObject pausePanel)
    {
        returnTo = pausePanel;
        pausePanel.SetActive(false);
        Show();
    }

    public void Dismiss()
    {
        if (!isShown) return;
        Prefs.SetInt(seenKey, 1);
        card?.SetActive(false);
        // At the end of the frame: a key that dismissed the hint must not reach the pause panel too.
        reopen = returnTo;
        returnTo = null;
    }

    protected override void LateUpdate()
    {
        if (reopen == null) return;
        reopen.SetActive(true);
        reopen = null;
    }

    protected override void Update()
    {
        if (!isShown) return;
        Refresh();
        if (FightResults.current.player1Skills > skillsAtShow) Dismiss();
    }

    protected override void OnKey(UIKey key)
    {
        // Paused over it, the keys are the pause panel's.
        if (!isShown || (returnTo == null && Time.timeScale == 0f)) return;
        if (key == UIKey.Space || (key == UIKey.Escape && returnTo != null)) Dismiss();
    }

    private void Refresh()
    {
        var kind = InputInUse.current.kind;
        if (kind == shownKind) return;
        shownKind = kind;
        int k = (int)kind;
        if (title != null && k < titles.Length) title.text = titles[k];
        var text = k < linesByKind.Length ? linesByKind[k] : [];
        for (int i = 0; i < lines.Length; i++)
            lines[i].text = i >= text.Length ? "" : kind == InputKind.Keys ? KeyHelpLabel.Fill(text[i], rightHand, KeyBindings.current) : text[i];
    }
}
