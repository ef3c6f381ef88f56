using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Audio;
using RagdollArena.Game.Weapons;

namespace RagdollArena.Game.Hazards;

/// <summary>
/// An arrow launcher: <see cref="FirstShot"/> seconds after it first runs, then every <see cref="delay"/> seconds, it
/// fires an arrow of <see cref="Dame"/> along <see cref="direction"/> from its own position. Arrows come from
/// <see cref="listBullet"/>, copies of <see cref="bulletTemplate"/> made under <see cref="bulletParent"/> as needed.
/// </summary>
public sealed class TrapBullet : Behaviour
{
    public const float FirstShot = 3f;

    public Vector2 direction;
    public float delay;
    public Template? bulletTemplate;
    public Transform? bulletParent;
    public float Dame;
    public AudioClip? skillSound;
    public List<GameObject> listBullet = new();
    /// <summary>Optional puff at the muzzle, played with each shot.</summary>
    public RagdollArena.Engine.Rendering.ParticleEffect? muzzle;

    protected override void Start()
    {
        if (bulletTemplate == null)
        {
            Debug.LogWarning($"Arrow launcher '{name}' has no arrow template; it fires nothing.");
            return;
        }
        InvokeRepeating(Shoot, FirstShot, delay);
    }

    private void Shoot()
    {
        var bullet = HazardCue.Take(listBullet, bulletTemplate!, bulletParent);
        var arrow = bullet.GetComponent<Arrow>();
        HazardCue.Play(skillSound);
        bullet.SetActive(false);
        if (arrow != null) arrow.dame = Dame;
        bullet.transform.position = transform.position;
        bullet.transform.localRotation = Quaternion.Identity;
        bullet.SetActive(true);
        muzzle?.Play();
        arrow?.OnShot(direction);
    }
}
