/*
 * Keeps the playground's ragdolls moving and can put them back. Start records the pose of each
 * ragdoll's parts and starts a repeating Poke; Poke and ResetRagdolls are also public so that
 * buttons can call them. The recorded poses are what a reset restores, so the ragdoll list must be
 * filled before Start runs.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Audio;
using RagdollArena.Engine.Physics;
using RagdollArena.Engine.Rendering;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Content.Fighters;
using RagdollArena.Game.Content.Sounds;

namespace RagdollArena.Game.Content.Scenes;

/// <summary>Pokes the playground's ragdolls: an impulse, a burst of sparks, a hit sound and a counter.</summary>
public sealed class PlaygroundDirector : Behaviour
{
    public List<GameObject> ragdolls = new();
    public ParticleEffect? burst;
    public AudioSource? effects;
    public UILabel? pokeCount;
    public float autoPokeEvery = 2.5f;

    private readonly List<(Transform part, Vector3 position, Vector3 euler)> startPoses = new();
    private int pokes;

    protected override void Start()
    {
        foreach (var r in ragdolls)
            for (int i = 0; i < r.transform.childCount; i++)
            {
                var t = r.transform.GetChild(i);
                startPoses.Add((t, t.position, t.eulerAngles));
            }
        InvokeRepeating(Poke, autoPokeEvery, autoPokeEvery);
    }

    public void Poke()
    {
        if (ragdolls.Count == 0) return;
        var target = ragdolls[GameRandom.Range(0, ragdolls.Count)];
        var torso = target.transform.Find(RagdollLayout.Torso)?.GetComponent<Rigidbody2D>();
        // Leaves before the sparks, sound and counter, so a ragdoll without a torso body does not
        // count as poked.
        if (torso == null) return;
        // After the factor of 60 the impulse is up to 60 sideways either way and 36 to 60 upwards,
        // so it always lifts.
        var kick = new Vector2(GameRandom.Range(-1f, 1f), GameRandom.Range(0.6f, 1f));
        torso.AddForce(kick * 60f, ForceMode2D.Impulse);
        if (burst != null)
        {
            burst.transform.position = new Vector3(torso.position, 0f);
            burst.Play();
        }
        // Read before the increment: pokes is 2 on the third poke, so every third one clashes.
        effects?.PlayOneShot(SoundBank.Clip(pokes % 3 == 2 ? "clash" : "hit"));
        pokes++;
        if (pokeCount != null) pokeCount.text = pokes.ToString();
    }

    public void ResetRagdolls()
    {
        foreach (var (part, position, euler) in startPoses)
        {
            part.position = position;
            part.eulerAngles = euler;
            var rb = part.GetComponent<Rigidbody2D>();
            if (rb == null) continue;
            // Without clearing both velocities the part would carry its old motion on from the
            // restored pose.
            rb.velocity = Vector2.Zero;
            rb.angularVelocity = 0f;
        }
        effects?.PlayOneShot(SoundBank.Clip("swing"));
    }
}
