/*
 * Pins when components receive their lifecycle callbacks: on creation, activation, enabling,
 * destruction and after an exception. Most tests build recorders through EngineFixture, run a few
 * frames and compare the shared journal with an exact list. Take() empties that journal, so each
 * comparison covers what happened since the previous Take(). Frame lengths are chosen to control
 * fixed steps, which come due every 0.02 s of game time.
 */
using RagdollArena.Engine;

namespace RagdollArena.Engine.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void First_frame_runs_awake_enable_start_then_fixed_update_late()
    {
        using var f = new EngineFixture();
        f.Make("a");
        Assert.Equal(new[] { "a:Awake", "a:OnEnable" }, f.Take());
        // A frame of exactly 0.02 s holds one fixed step, so FixedUpdate appears once.
        f.host.RunFrames(1, 0.02f);
        Assert.Equal(new[] { "a:Start", "a:FixedUpdate", "a:Update", "a:LateUpdate" }, f.Take());
    }

    [Fact]
    public void Object_created_inactive_gets_nothing_until_activated_then_awake_and_enable_once()
    {
        using var f = new EngineFixture();
        var r = f.Make("a", active: false);
        f.host.RunFrames(3);
        Assert.Empty(f.Take());

        r.gameObject.SetActive(true);
        Assert.Equal(new[] { "a:Awake", "a:OnEnable" }, f.Take());
        r.gameObject.SetActive(false);
        r.gameObject.SetActive(true);
        f.host.RunFrames(1, 0.01f);
        // Three default frames followed by 0.01 s leave the accumulator right at a step boundary,
        // where rounding decides whether a step runs. FixedUpdate is filtered out for that reason.
        Assert.Equal(new[] { "a:OnDisable", "a:OnEnable", "a:Start", "a:Update", "a:LateUpdate" }, f.Take().Where(s => !s.EndsWith("FixedUpdate")));
    }

    [Fact]
    public void Object_created_inside_awake_is_awoken_at_once_and_started_with_the_others()
    {
        using var f = new EngineFixture();
        var template = new Template("outer", () =>
        {
            var go = new GameObject("outer");
            var r = f.Add(go, "outer");
            // Runs while outer is still in its own Awake. Inner therefore gets Awake and OnEnable
            // before outer is enabled, and this puts it ahead of outer in Start, Update and
            // LateUpdate as well.
            r.onAwake = _ => f.Make("inner");
            return go;
        });
        f.host.runtime.Instantiate(template, null, null, null);
        f.host.RunFrames(1, 0.01f);
        Assert.Equal(new[]
        {
            "outer:Awake", "inner:Awake", "inner:OnEnable", "outer:OnEnable",
            "inner:Start", "outer:Start", "inner:Update", "outer:Update", "inner:LateUpdate", "outer:LateUpdate",
        }, f.Take());
    }

    [Fact]
    public void Template_builder_values_are_set_before_awake()
    {
        using var f = new EngineFixture();
        string? seen = null;
        var template = new Template("t", () =>
        {
            var go = new GameObject("t");
            var r = go.AddComponent<Recorder>();
            // The hook is set before the id on purpose. Seeing "tuned" proves that Awake waited
            // for the whole builder; had it run inside AddComponent, the hook would not have been
            // set and seen would stay null.
            r.onAwake = x => seen = x.id;
            r.id = "tuned";
            return go;
        });
        f.host.runtime.Instantiate(template, null, null, null);
        Assert.Equal("tuned", seen);
    }

    [Fact]
    public void Parent_deactivation_disables_children_and_keeps_their_own_flag()
    {
        using var f = new EngineFixture();
        var parent = f.Make("p");
        var child = f.Make("c", parent: parent.transform);
        f.Take();

        parent.gameObject.SetActive(false);
        Assert.True(child.gameObject.activeSelf);
        Assert.False(child.gameObject.activeInHierarchy);
        Assert.Equal(new[] { "p:OnDisable", "c:OnDisable" }, f.Take());

        // The child is already inactive through its parent, so clearing its own flag logs nothing.
        // It does keep the child out when the parent comes back.
        child.gameObject.SetActive(false);
        parent.gameObject.SetActive(true);
        Assert.Equal(new[] { "p:OnEnable" }, f.Take());
    }

    [Fact]
    public void Disabled_component_is_awoken_but_not_enabled_or_updated()
    {
        using var f = new EngineFixture();
        var template = new Template("t", () =>
        {
            var go = new GameObject("t");
            // Switched off inside the builder, before Awake, so the component never passes through
            // an enabled state first.
            f.Add(go, "a").enabled = false;
            return go;
        });
        var r = f.host.runtime.Instantiate(template, null, null, null).GetComponent<Recorder>()!;
        f.host.RunFrames(2);
        Assert.Equal(new[] { "a:Awake" }, f.Take());

        r.enabled = true;
        f.host.RunFrames(1, 0.01f);
        Assert.Equal(new[] { "a:OnEnable", "a:Start", "a:Update", "a:LateUpdate" }, f.Take().Where(s => !s.EndsWith("FixedUpdate")));
    }

    [Fact]
    public void Disabling_and_reenabling_during_update_neither_skips_nor_doubles_a_call()
    {
        using var f = new EngineFixture();
        var a = f.Make("a");
        var b = f.Make("b");
        var c = f.Make("c");
        // Changes the set of updating components while it is being walked. b is toggled before its
        // turn and must still run once, c is switched off before its turn and must not run, and a
        // is toggled by b after its turn and must not run again.
        a.onUpdate = _ => { b.enabled = false; b.enabled = true; c.enabled = false; };
        b.onUpdate = _ => { a.enabled = false; a.enabled = true; };
        f.host.RunFrames(1, 0.01f);
        // Without this a would switch c off again in the next frame. b keeps toggling a, and the
        // order must still be a, b, c.
        a.onUpdate = null;
        var updates = f.Take().Where(s => s.EndsWith(":Update")).ToList();
        Assert.Equal(new[] { "a:Update", "b:Update" }, updates);
        c.enabled = true;
        f.host.RunFrames(1, 0.01f);
        Assert.Equal(new[] { "a:Update", "b:Update", "c:Update" }, f.Take().Where(s => s.EndsWith(":Update")));
    }

    [Fact]
    public void Destroy_is_deferred_to_end_of_frame_and_reaches_children()
    {
        using var f = new EngineFixture();
        var a = f.Make("a");
        var child = f.Make("child", parent: a.transform);
        var b = f.Make("b");
        f.host.RunFrames(1, 0.01f);
        f.Take();

        // Asks for the destruction from b's Update, in the middle of the frame, so a's LateUpdate
        // still has to follow.
        b.onUpdate = _ => EngineObject.Destroy(a.gameObject);
        f.host.RunFrames(1, 0.01f);
        var frame = f.Take();
        Assert.Contains("a:LateUpdate", frame); // still alive for the rest of the frame
        // The list runs from the first OnDisable to the end of the frame: the whole tree is
        // disabled before any of it gets OnDestroy, parent first, and nothing comes after.
        Assert.Equal(new[] { "a:OnDisable", "child:OnDisable", "a:OnDestroy", "child:OnDestroy" },
            frame.SkipWhile(s => !s.EndsWith("OnDisable")));
        Assert.True(a.gameObject.isDestroyed && child.gameObject.isDestroyed);
        // The C# reference stays usable after destruction, but searches must no longer return the
        // component.
        Assert.DoesNotContain(a, EngineObject.FindObjectsOfType<Recorder>());

        f.host.RunFrames(1, 0.01f);
        Assert.DoesNotContain(f.Take(), s => s.StartsWith("a:") || s.StartsWith("child:"));
    }

    [Fact]
    public void Destroy_with_delay_waits_in_game_time()
    {
        using var f = new EngineFixture();
        var a = f.Make("a");
        EngineObject.Destroy(a.gameObject, 0.5f);
        // 29 frames make 0.483 s and 31 make 0.517 s. Frame 30 falls on 0.5 s itself, where
        // rounding could go either way, so it is not checked.
        f.host.RunFrames(29, 1f / 60f);
        Assert.False(a.gameObject.isDestroyed);
        f.host.RunFrames(2, 1f / 60f);
        Assert.True(a.gameObject.isDestroyed);
    }

    [Fact]
    public void Exception_in_one_component_is_logged_with_its_object_and_the_frame_goes_on()
    {
        // Uses a bare host because EngineFixture.Dispose demands zero errors, and errors are
        // expected here.
        var host = new HeadlessHost();
        var lines = new List<string>();
        host.runtime.log.LineWritten += (_, m) => lines.Add(m);
        host.runtime.log.WriteToConsole = false;
        var bad = new GameObject("Broken").AddComponent<Recorder>();
        bad.onUpdate = _ => throw new InvalidOperationException("boom");
        var good = new GameObject("Fine").AddComponent<Recorder>();
        host.RunFrames(2);
        // Two errors in two frames show that a throwing component stays enabled and is called
        // again. The joined log lines become the failure message.
        Assert.True(2 == host.errorCount, string.Join("\n", lines));
        Assert.Contains(lines, l => l.Contains("'Broken'") && l.Contains("boom"));
        // These recorders have no id and keep their own journals, so the entry is just ":Update".
        Assert.Equal(2, good.journal.Count(s => s.EndsWith(":Update")));
        host.Dispose();
    }
}
