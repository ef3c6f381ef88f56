using RagdollArena.Engine;
using RagdollArena.Engine.UI;

namespace RagdollArena.Game.Fight;

/// <summary>
/// The one-player weapon offer: holds the slot offered or taken last and hands a taken slot to its subscriber.
/// It makes no offers of its own.
/// </summary>
public sealed class ChangeWeapon1vs1 : Behaviour
{
    public UIImage? fillImage;
    public float coundown;
    public Transform? weaponParent;
    public int currentIndex;
    public bool firstTime = true;

    /// <summary>Receives the slot the player takes.</summary>
    public event Action<int>? callbackChangeWeapon;

    public void StartChangeWeapon() => StopAllCoroutines();

    /// <summary>Takes the current offer, once per offer.</summary>
    public void SetWeapon()
    {
        if (callbackChangeWeapon == null || !firstTime) return;
        firstTime = false;
        callbackChangeWeapon(currentIndex);
    }
}
