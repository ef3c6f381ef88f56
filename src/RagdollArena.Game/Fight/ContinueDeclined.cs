using System.Collections;
using RagdollArena.Engine;

namespace RagdollArena.Game.Fight;

/// <summary>
/// Survival's continue offer while the game has no rewarded video to give for it: shown, it declines on the next
/// frame, so the run ends in the result panel. A real offer on the same object ends in
/// <see cref="FightSceneController.RespawnPlayer1"/> when taken and in <see cref="SurvivalController.ShowResultSurvivalPanel"/>
/// otherwise.
/// </summary>
public sealed class ContinueDeclined : Behaviour
{
    protected override void OnEnable() => StartCoroutine(Decline());

    private IEnumerator Decline()
    {
        yield return null;
        SurvivalController.Instance?.ShowResultSurvivalPanel();
    }
}
