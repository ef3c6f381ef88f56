using RagdollArena.Engine;

namespace RagdollArena.Game.Weapons;

/// <summary>
/// The timed routine of projectiles and blasts that switches their object off some seconds of game time after it
/// starts. It runs through <see cref="Behaviour.RunAfter"/> with its wait and call kept, since one starts at nearly
/// every shot and blast; like the routine, it ends uncalled with the object or with the owner's StopAllCoroutines.
/// </summary>
internal sealed class SwitchOffTimer
{
    private WaitForSeconds? wait;
    private Action? switchOff;

    public void Start(Behaviour owner, float seconds) =>
        owner.RunAfter(WaitForSeconds.Kept(ref wait, seconds), switchOff ??= () => owner.gameObject.SetActive(false));
}
