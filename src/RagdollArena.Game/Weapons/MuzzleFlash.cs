using RagdollArena.Engine;
using RagdollArena.Engine.Rendering;

namespace RagdollArena.Game.Weapons;

/// <summary>A shot's flash at a muzzle: <see cref="Play"/> shows the flash for <see cref="showTime"/> seconds and throws its sparks.</summary>
public sealed class MuzzleFlash : Behaviour
{
    public SpriteRenderer? flash;
    public ParticleEffect? sparks;
    public float showTime;

    private float hideAt = float.NegativeInfinity;

    protected override void OnEnable()
    {
        if (flash != null) flash.enabled = false;
    }

    public void Play()
    {
        if (flash != null) flash.enabled = true;
        hideAt = Time.time + showTime;
        sparks?.Play();
    }

    protected override void Update()
    {
        if (flash != null && flash.enabled && Time.time >= hideAt) flash.enabled = false;
    }
}
