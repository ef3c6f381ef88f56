/*
 * Checks scene loading: what a load replaces, what it keeps, how an async load reports progress
 * and what an unknown name does. RegisterScenes gives scenes A and B the same make-up, a Service
 * plus three labelled markers, so the markers show which scene is loaded and the Service shows
 * whether the singleton survived. Loads are carried out while frames run, so tests call RunFrames
 * before checking.
 */
using System.Collections;
using RagdollArena.Engine;

namespace RagdollArena.Engine.Tests.Core;

public class SceneTests
{
    /// <summary>A long-lived singleton: the first copy survives scene loads, later copies destroy themselves.</summary>
    private sealed class Service : Behaviour
    {
        /// <summary>
        /// Static, so it outlives a host. Tests that load scenes clear it before and after; a stale
        /// instance would make the first Service of the next test destroy itself.
        /// </summary>
        public static Service? instance;
        protected internal override void Awake()
        {
            // Returns before DontDestroyOnLoad, so a later copy is never made persistent.
            if (instance != null && instance != this) { Destroy(gameObject); return; }
            instance = this;
            DontDestroyOnLoad(gameObject);
        }
    }

    private sealed class Marker : Behaviour { public string label = ""; }

    private static void RegisterScenes()
    {
        foreach (var name in new[] { "A", "B" })
        {
            // The builder runs at load time and captures name; foreach gives each pass its own
            // variable, so A and B do not mix.
            SceneManager.Register(name, _ =>
            {
                new GameObject("service").AddComponent<Service>();
                for (int i = 0; i < 3; i++) new GameObject($"{name}{i}").AddComponent<Marker>().label = $"{name}{i}";
            });
        }
    }

    [Fact]
    public void Loading_replaces_the_scene_objects_and_keeps_persistent_ones_and_the_first_singleton()
    {
        using var host = new HeadlessHost();
        Service.instance = null;
        RegisterScenes();
        SceneManager.LoadScene("A");
        host.RunFrames(1);
        var first = Service.instance;
        Assert.Equal("A", SceneManager.GetActiveScene().name);
        Assert.Equal(new[] { "A0", "A1", "A2" }, EngineObject.FindObjectsOfType<Marker>().Select(m => m.label));

        SceneManager.LoadScene("B");
        // Scene B builds a second Service, whose destruction is deferred to the end of its frame.
        // After these frames only the first may be left.
        host.RunFrames(2);
        Assert.Equal("B", SceneManager.GetActiveScene().name);
        Assert.Equal(new[] { "B0", "B1", "B2" }, EngineObject.FindObjectsOfType<Marker>().Select(m => m.label));
        Assert.Same(first, Service.instance);
        Assert.Single(EngineObject.FindObjectsOfType<Service>());
        Assert.False(first!.isDestroyed);
        Assert.Equal(0, host.errorCount);
        Service.instance = null;
    }

    private sealed class Loader : Behaviour
    {
        public readonly List<float> seen = new();
        public IEnumerator Load(string name)
        {
            var op = SceneManager.LoadSceneAsync(name);
            // Records progress once per resumption, and the line after the loop adds the final
            // value.
            while (!op.isDone) { seen.Add(op.progress); yield return null; }
            seen.Add(op.progress);
        }
    }

    [Fact]
    public void Async_load_reports_progress_over_frames_and_a_persistent_routine_sees_it_finish()
    {
        using var host = new HeadlessHost();
        Service.instance = null;
        RegisterScenes();
        var go = new GameObject("loader");
        // Without this the load would destroy the loader together with the old scene, and its
        // routine would end before seeing the finish.
        EngineObject.DontDestroyOnLoad(go);
        var loader = go.AddComponent<Loader>();
        loader.StartCoroutine(loader.Load("A"));
        host.RunFrames(6);
        // The first 0 is recorded when the routine starts, before any frame. Frames one to five
        // add 0, 0.3, 0.6, 0.9 and 1, and the sixth adds nothing.
        Assert.Equal(new[] { 0f, 0f, 0.3f, 0.6f, 0.9f, 1f }, loader.seen.Select(p => MathF.Round(p, 2)));
        Assert.Equal("A", SceneManager.GetActiveScene().name);
        Service.instance = null;
    }

    [Fact]
    public void Unknown_scene_is_logged_and_the_current_scene_stays()
    {
        var host = new HeadlessHost();
        host.runtime.log.WriteToConsole = false;
        new GameObject("keep");
        var op = SceneManager.LoadSceneAsync("Nowhere");
        host.RunFrames(3);
        // A failed load still counts as done, so code looping on isDone does not hang.
        Assert.True(op.isDone && op.failed);
        Assert.NotNull(GameObject.Find("keep"));
        Assert.Equal(1, host.errorCount);
        host.Dispose();
    }
}
