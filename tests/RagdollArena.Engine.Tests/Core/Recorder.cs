/*
 * Provides the recording component and the fixture that the lifecycle tests share. EngineFixture
 * owns a headless host and one journal; Make builds a recorder through a template and points it at
 * that journal, so callbacks of several objects land in one ordered list. Tests read the list with
 * Take() and dispose the fixture at the end.
 */
using RagdollArena.Engine;

namespace RagdollArena.Engine.Tests.Core;

/// <summary>Writes "tag:Callback" into a shared journal for every lifecycle callback it gets.</summary>
public class Recorder : Behaviour
{
    /// <summary>
    /// Private to the recorder until EngineFixture.Add replaces it with the shared list.
    /// </summary>
    public List<string> journal = new();
    public string id = "";
    /// <summary>
    /// Each hook runs after its callback is noted, so whatever the hook triggers is logged behind
    /// it.
    /// </summary>
    public Action<Recorder>? onAwake, onEnable, onStart, onUpdate;

    private void Note(string what) => journal.Add($"{id}:{what}");

    protected internal override void Awake() { Note("Awake"); onAwake?.Invoke(this); }
    protected internal override void OnEnable() { Note("OnEnable"); onEnable?.Invoke(this); }
    protected internal override void Start() { Note("Start"); onStart?.Invoke(this); }
    protected internal override void FixedUpdate() => Note("FixedUpdate");
    protected internal override void Update() { Note("Update"); onUpdate?.Invoke(this); }
    protected internal override void LateUpdate() => Note("LateUpdate");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");
}

public sealed class EngineFixture : IDisposable
{
    public readonly HeadlessHost host = new(seed: 1);
    public readonly List<string> journal = new();

    /// <summary>
    /// Sets journal and id after AddComponent, so call it inside a template builder if Awake is to
    /// be recorded under the right id.
    /// </summary>
    public Recorder Add(GameObject go, string id)
    {
        var r = go.AddComponent<Recorder>();
        r.journal = journal;
        r.id = id;
        return r;
    }

    /// <summary>Builds an inactive-until-built object holding a recorder, so Awake comes after the id is set.</summary>
    public Recorder Make(string id, bool active = true, Transform? parent = null)
    {
        var template = new Template(id, () =>
        {
            var go = new GameObject(id);
            go.SetActive(active);
            Add(go, id);
            return go;
        });
        return host.runtime.Instantiate(template, parent, null, null).GetComponent<Recorder>()!;
    }

    /// <summary>
    /// Returns a copy, because clearing the journal would empty the caller's list too.
    /// </summary>
    public List<string> Take()
    {
        var copy = new List<string>(journal);
        journal.Clear();
        return copy;
    }

    public void Dispose()
    {
        // Exceptions in callbacks are logged and do not reach the test, so this check is what
        // makes them fail it.
        Assert.Equal(0, host.errorCount);
        host.Dispose();
    }
}
