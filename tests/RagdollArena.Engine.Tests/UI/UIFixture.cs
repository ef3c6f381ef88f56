using Microsoft.Xna.Framework;
using RagdollArena.Engine.Rendering;
using RagdollArena.Engine.UI;

namespace RagdollArena.Engine.Tests.UI;

/// <summary>A headless host at a chosen screen size with helpers to build UI trees; fails on any logged error.</summary>
public sealed class UIFixture : IDisposable
{
    public readonly HeadlessHost host;
    /// <summary>Errors the test means to cause (a throwing listener).</summary>
    public int expectedErrors;

    public UIFixture(int width = 1280, int height = 720)
    {
        host = new HeadlessHost(seed: 1);
        Camera.screenSize = new Point(width, height);
    }

    public EventSystem events => EventSystem.Of(host.runtime);

    public Canvas MakeCanvas(int sortingOrder = 0, string name = "canvas")
    {
        var canvas = new GameObject(name).AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>A rectangle under <paramref name="parent"/>; anchors given as (minX, minY, maxX, maxY).</summary>
    public UIRect MakeRect(Component parent, string name, Vector4 anchors, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        var r = go.AddComponent<UIRect>();
        r.anchorMin = new Vector2(anchors.X, anchors.Y);
        r.anchorMax = new Vector2(anchors.Z, anchors.W);
        r.pivot = pivot;
        r.sizeDelta = size;
        r.anchoredPosition = position;
        return r;
    }

    /// <summary>A centred point-anchored element of type T, built under a template so its Awake sees <paramref name="setup"/>.</summary>
    public T Make<T>(Component parent, string name, Vector2 position, Vector2 size, Action<T>? setup = null) where T : Component, new()
    {
        var template = new Template(name, () =>
        {
            var go = new GameObject(name);
            var c = go.AddComponent<T>();
            var r = go.GetComponent<UIRect>() ?? go.AddComponent<UIRect>();
            r.sizeDelta = size;
            r.anchoredPosition = position;
            setup?.Invoke(c);
            return go;
        });
        return host.runtime.Instantiate(template, parent.transform, null, null).GetComponent<T>()!;
    }

    /// <summary>A button on an image, so presses hit it.</summary>
    public UIButton MakeButton(Component parent, string name, Vector2 position, Vector2 size, Action<UIButton>? setup = null)
    {
        var image = Make<UIImage>(parent, name, position, size);
        var button = image.gameObject.AddComponent<UIButton>();
        setup?.Invoke(button);
        return button;
    }

    public static Vector2 ScreenCentre(Component c) => c.GetComponent<UIRect>()!.GetScreenRect().center;

    /// <summary>Press at <paramref name="from"/>, move through <paramref name="path"/>, release at the last point; one frame each.</summary>
    public void Gesture(int pointer, Vector2 from, params Vector2[] path)
    {
        events.PointerDown(pointer, from);
        host.RunFrames(1);
        var at = from;
        foreach (var p in path)
        {
            events.PointerMove(pointer, p);
            host.RunFrames(1);
            at = p;
        }
        events.PointerUp(pointer, at);
        host.RunFrames(1);
    }

    public void Dispose()
    {
        int errors = host.errorCount;
        host.Dispose();
        Assert.Equal(expectedErrors, errors);
    }
}
