using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Audio;
using RagdollArena.Engine.Physics;
using RagdollArena.Game.Fight;
using RagdollArena.Game.UI;

namespace RagdollArena.Game.Weapons;

/// <summary>
/// Drops meteors around <see cref="playerController"/> while it is active: one every <see cref="fireTime"/> seconds
/// (the first after as long), <see cref="DropHeight"/> above the fighter's torso and a whole offset in
/// [<see cref="MinOffset"/>, <see cref="MaxOffset"/>) to the side, from <see cref="pooledAmount"/> copies of
/// <see cref="bloc"/> made when it is created; when all of them are in the air the drop is skipped. A meteor never
/// starts above a roof: where a collider on <see cref="roofMask"/> lies over the torso's height in the meteor's
/// column, the meteor starts <see cref="roofClearance"/> under it.
/// </summary>
public sealed class MeteoreApparition : Behaviour
{
    public const float DropHeight = 40f;
    public const int MinOffset = -20, MaxOffset = 20;

    public Vector2 blocPoolPosition = new(10f, 3f);
    public float fireTime = 10f;
    public Template? bloc;
    public int pooledAmount = 3;
    public float xpos;
    public List<GameObject> blocs = new();
    public bool Enable;
    public AudioClip? meteoreSound;
    public PlayerController? playerController;
    public int roofMask;
    public float roofClearance;

    private Action? drop;

    protected override void Awake()
    {
        drop = Drop;
        if (bloc == null)
        {
            Debug.LogWarning($"Meteor spawner '{name}' has no meteor template; it drops nothing.");
            return;
        }
        for (int i = 0; i < pooledAmount; i++)
        {
            var copy = EngineObject.Instantiate(bloc);
            copy.SetActive(false);
            blocs.Add(copy);
        }
    }

    protected override void OnEnable() => InvokeRepeating(drop!, fireTime, fireTime);

    public void StopInvoke() => CancelInvoke(drop!);

    private void Drop()
    {
        if (!Enable) return;
        xpos = GameRandom.Range(MinOffset, MaxOffset);
        var meteor = blocs.Find(b => !b.isDestroyed && !b.activeInHierarchy);
        var torso = playerController?.corpRigid;
        if (meteor == null || torso == null) return;
        var from = torso.position + new Vector2(xpos, 0f);
        float height = DropHeight;
        if (roofMask != 0)
        {
            var roof = Physics2D.Raycast(from, Vector2.UnitY, DropHeight + roofClearance, roofMask);
            if (roof) height = MathF.Min(height, roof.distance - roofClearance);
        }
        meteor.transform.position = new Vector3(from.X, from.Y + height, 0f);
        meteor.transform.rotation = transform.rotation;
        SoundController.Instance?.PlayEffectSound(meteoreSound);
        meteor.SetActive(true);
    }
}
