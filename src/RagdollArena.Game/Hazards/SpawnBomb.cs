using Microsoft.Xna.Framework;
using RagdollArena.Engine;

namespace RagdollArena.Game.Hazards;

/// <summary>
/// Drops a bomb from the sky: <see cref="FirstDrop"/> seconds after it first runs, then every
/// <see cref="delaySpawn"/> seconds, at a random x in [<see cref="minX"/>, <see cref="maxX"/>] and height
/// <see cref="posY"/>. Bombs come from <see cref="pool"/>, copies of <see cref="spawnTemplate"/> made as needed.
/// </summary>
public sealed class SpawnBomb : Behaviour
{
    public const float FirstDrop = 3f;

    public float maxX, minX;
    public float posY;
    public float delaySpawn;
    public Template? spawnTemplate;
    public List<GameObject> pool = new();

    protected override void Start()
    {
        if (spawnTemplate == null)
        {
            Debug.LogWarning($"Bomb dropper '{name}' has no bomb template; it drops nothing.");
            return;
        }
        InvokeRepeating(Drop, FirstDrop, delaySpawn);
    }

    private void Drop()
    {
        float x = GameRandom.Range(minX, maxX);
        var bomb = HazardCue.Take(pool, spawnTemplate!, null);
        bomb.SetActive(true);
        bomb.transform.position = new Vector3(x, posY, 0f);
    }
}
