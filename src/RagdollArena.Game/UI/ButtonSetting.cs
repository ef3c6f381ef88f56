/*
 * Switches the panel object on and off directly; with no panel assigned, both calls do nothing.
 */
using RagdollArena.Engine;

namespace RagdollArena.Game.UI;

/// <summary>Opens and closes a settings panel.</summary>
public sealed class ButtonSetting : Behaviour
{
    public GameObject? settingPanel;

    public void ActiveSettingPanel() => settingPanel?.SetActive(true);

    public void DisableSettingPanel() => settingPanel?.SetActive(false);
}
