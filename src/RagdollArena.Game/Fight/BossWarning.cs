/*
 * Listens, while enabled, to the spawn event of the SurvivalController on its own object, drops
 * ordinary enemies, and hands the banner's timing to a single coroutine that a later boss
 * restarts.
 */
using System.Collections;
using RagdollArena.Engine;
using RagdollArena.Engine.Audio;
using RagdollArena.Game.UI;

namespace RagdollArena.Game.Fight;

/// <summary>
/// Survival's boss alarm, beside the run's controller: as each boss drops in, <see cref="banner"/> shows for
/// <see cref="showSeconds"/>, <see cref="sound"/> plays and the camera shakes.
/// </summary>
public sealed class BossWarning : Behaviour
{
    public GameObject? banner;
    public AudioClip? sound;
    public float showSeconds = 2f;

    private SurvivalController? survival;
    private Action<PlayerController>? spawned;
    private Coroutine? showing;

    protected override void OnEnable()
    {
        survival = GetComponent<SurvivalController>();
        spawned ??= Spawned;
        if (survival != null) survival.Spawned += spawned;
    }

    protected override void OnDisable()
    {
        if (survival != null && spawned != null) survival.Spawned -= spawned;
        // A disable part-way through the display takes the banner down at once, without waiting
        // for the routine to do it.
        banner?.SetActive(false);
        showing = null;
    }

    private void Spawned(PlayerController enemy)
    {
        if (!enemy.isBoss) return;
        Debug.Log($"boss arrives at {Time.time:F1} s");
        SoundController.Instance?.PlayEffectSound(sound);
        FightSceneController.Instance?.ShakeCam();
        // Without this stop, bosses at 0 s and 1.5 s with a 2 s display would lose the banner at 2
        // s, hidden by the first routine, instead of 3.5 s.
        if (showing != null) StopCoroutine(showing);
        showing = StartCoroutine(Show());
    }

    private IEnumerator Show()
    {
        banner?.SetActive(true);
        yield return new WaitForSeconds(showSeconds);
        banner?.SetActive(false);
        // Null marks that no display is running, so the next boss has nothing to stop.
        showing = null;
    }
}
