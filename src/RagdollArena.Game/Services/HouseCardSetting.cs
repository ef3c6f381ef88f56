using RagdollArena.Engine;
using RagdollArena.Engine.UI;

namespace RagdollArena.Game.Services;

/// <summary>The player's switch for house cards: a toggle that shows the stored "CanShowAd" and stores what is set.</summary>
public sealed class HouseCardSetting : Behaviour
{
    public UIToggle? toggle;

    protected override void OnEnable() => toggle?.SetIsOnWithoutNotify(Prefs.GetInt(QVAD.CanShowAdKey, 1) != 0);

    public static void Set(bool on) => Prefs.SetInt(QVAD.CanShowAdKey, on ? 1 : 0);
}
