using Microsoft.Xna.Framework;
using RagdollArena.Engine.Physics;

namespace RagdollArena.Engine.Tests.Physics;

/// <summary>A headless runtime with helpers to build bodies; frames are exactly one physics step long.</summary>
public sealed class PhysicsWorldFixture : IDisposable
{
    public readonly HeadlessHost host;

    public PhysicsWorldFixture(int seed = 1)
    {
        host = new HeadlessHost(seed);
        Physics2D.gravity = new Vector2(0f, -10f);
    }

    public Runtime runtime => host.runtime;
    public PhysicsWorld2D world => PhysicsWorld2D.Of(host.runtime);

    public void Step(int steps = 1) => host.RunFrames(steps, runtime.time.fixedDeltaTime);

    /// <summary>Builds an object with activation held until <paramref name="setup"/> is done, as a template would.</summary>
    public GameObject Make(string name, Vector2 position, Action<GameObject>? setup = null, Transform? parent = null)
    {
        var template = new Template(name, () =>
        {
            var go = new GameObject(name);
            go.transform.position = new Vector3(position, 0f);
            setup?.Invoke(go);
            return go;
        });
        var made = runtime.Instantiate(template, parent, null, null);
        if (parent != null) made.transform.position = new Vector3(position, 0f);
        return made;
    }

    /// <summary>A static floor whose top is at y = 0.</summary>
    public GameObject Floor(int layer = 0) => Make("floor", new Vector2(0f, -0.5f), go =>
    {
        go.layer = layer;
        go.AddComponent<BoxCollider2D>().size = new Vector2(40f, 1f);
    });

    public GameObject Box(string name, Vector2 position, float size = 1f, RigidbodyType2D type = RigidbodyType2D.Dynamic, int layer = 0) =>
        Make(name, position, go =>
        {
            go.layer = layer;
            var rb = go.AddComponent<Rigidbody2D>();
            rb.bodyType = type;
            go.AddComponent<BoxCollider2D>().size = new Vector2(size, size);
        });

    public void Dispose()
    {
        Assert.Equal(0, host.errorCount);
        host.Dispose();
    }
}
