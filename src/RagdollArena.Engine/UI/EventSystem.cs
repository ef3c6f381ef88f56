using Microsoft.Xna.Framework;

namespace RagdollArena.Engine.UI;

/// <summary>
/// Delivers pointer and key input to the UI, one per runtime. The host queues input between frames
/// (<see cref="PointerDown"/>, <see cref="PointerMove"/>, <see cref="PointerUp"/>, <see cref="KeyDown"/>; screen
/// pixels, y down); the runtime's input slot dispatches it in arrival order before Update.
/// A press goes to the topmost raycast target under the pointer and bubbles up to the nearest object with a press
/// (else click) handler. That pointer's drag and release go to the objects that got the press, wherever it moves;
/// releasing over the pressed object clicks it. Pointers are independent (multi-touch). Dragging starts once the
/// pointer is <see cref="dragThreshold"/> pixels from its press point, unless an
/// <see cref="IInitializePotentialDragHandler"/> clears <see cref="PointerEventData.useDragThreshold"/>.
/// A move of a pointer that is not pressed (the mouse) hovers: enter and exit handlers. The wheel goes to the nearest
/// scroll handler under the pointer. Keys go to the <see cref="activeFocusScope"/> first, then to <see cref="keyPressed"/>.
/// </summary>
public sealed class EventSystem : IFrameSystem
{
    private enum Kind : byte { Down, Move, Up, Cancel, Key, Scroll }

    private readonly record struct Input(Kind kind, int pointerId, Vector2 position, UIKey key, Vector2 scroll = default);

    private readonly Runtime runtime;
    private readonly CanvasRegistry canvases;
    private readonly Dictionary<int, PointerEventData> pointers = new();
    private readonly Dictionary<int, GameObject> hovered = new();
    /// <summary>Enabled focus scopes in enabling order; the last one hears keys first.</summary>
    internal readonly List<UIFocusScope> focusScopes = new();
    private List<Input> queue = new(), running = new();

    /// <summary>Screen pixels a pointer must move from its press point before a drag begins.</summary>
    public float dragThreshold = 5f;

    /// <summary>
    /// Raised for every key in <see cref="KeyDown"/> the active focus scope did not use, during the input slot; while a
    /// <see cref="UIFocusScope.modal"/> scope hears keys first, the keys it does not use go to it instead.
    /// </summary>
    public event Action<UIKey>? keyPressed;

    /// <summary>Raised for every key in <see cref="KeyDown"/>, before any focus scope or listener hears it.</summary>
    public event Action<UIKey>? keyReceived;

    /// <summary>Raised for every press, wherever it lands, before its target hears it.</summary>
    public event Action<PointerEventData>? pointerPressed;

    private EventSystem(Runtime runtime)
    {
        this.runtime = runtime;
        canvases = CanvasRegistry.Of(runtime);
    }

    /// <summary>The runtime's event system, made and put in its input slot on first use.</summary>
    public static EventSystem Of(Runtime runtime)
    {
        var es = runtime.GetService<EventSystem>();
        if (es != null) return es;
        es = new EventSystem(runtime);
        runtime.SetService(es);
        runtime.AddInputSystem(es);
        return es;
    }

    public static EventSystem current => Of(Runtime.Current);

    public void PointerDown(int pointerId, Vector2 screenPosition) => Enqueue(Kind.Down, pointerId, screenPosition);
    public void PointerMove(int pointerId, Vector2 screenPosition) => Enqueue(Kind.Move, pointerId, screenPosition);
    public void PointerUp(int pointerId, Vector2 screenPosition) => Enqueue(Kind.Up, pointerId, screenPosition);

    /// <summary>Ends a press without a click (focus lost, touch cancelled).</summary>
    public void PointerCancel(int pointerId) => queue.Add(new Input(Kind.Cancel, pointerId, default, default));

    public void KeyDown(UIKey key) => queue.Add(new Input(Kind.Key, 0, default, key));

    /// <summary>The mouse wheel at a screen point: y is notches away from the user (up), x is sideways.</summary>
    public void Scroll(int pointerId, Vector2 screenPosition, Vector2 delta)
    {
        if (!float.IsFinite(delta.X) || !float.IsFinite(delta.Y))
        {
            runtime.log.Warning($"Pointer {pointerId}: scroll {delta} is not finite; dropped.");
            return;
        }
        if (delta == Vector2.Zero) return;
        Enqueue(Kind.Scroll, pointerId, screenPosition, delta);
    }

    /// <summary>The focus scope that hears keys first, or null.</summary>
    public UIFocusScope? activeFocusScope => focusScopes.Count > 0 ? focusScopes[^1] : null;

    /// <summary>The object a pointer that is not pressed hovers over (the nearest with an enter handler), or null.</summary>
    public GameObject? HoveredBy(int pointerId) => hovered.TryGetValue(pointerId, out var go) && !go.isDestroyed ? go : null;

    public bool IsPointerDown(int pointerId) => pointers.TryGetValue(pointerId, out var e) && e.isDown;

    /// <summary>The topmost raycast target's object under a screen point, or null.</summary>
    public GameObject? RaycastTopmost(Vector2 screenPosition)
    {
        var hit = UIRaycaster.Topmost(canvases, screenPosition);
        return hit?.gameObject;
    }

    public void RunFrame()
    {
        if (queue.Count == 0) return;
        (queue, running) = (running, queue);   // input queued by handlers waits for the next frame
        canvases.UpdateLayouts();
        for (int i = 0; i < running.Count; i++)
        {
            try { Dispatch(running[i]); }
            catch (Exception e) { runtime.log.Exception(e, "EventSystem"); }
        }
        running.Clear();
    }

    private void Enqueue(Kind kind, int pointerId, Vector2 position, Vector2 scroll = default)
    {
        if (!float.IsFinite(position.X) || !float.IsFinite(position.Y))
        {
            runtime.log.Warning($"Pointer {pointerId}: {kind} at {position} is not a finite screen point; dropped.");
            return;
        }
        queue.Add(new Input(kind, pointerId, position, default, scroll));
    }

    private void Dispatch(in Input input)
    {
        switch (input.kind)
        {
            case Kind.Down: Press(input.pointerId, input.position); break;
            case Kind.Move:
                if (pointers.TryGetValue(input.pointerId, out var moving) && moving.isDown) Move(moving, input.position);
                else Hover(input.pointerId, input.position);
                break;
            case Kind.Scroll: ScrollAt(input.pointerId, input.position, input.scroll); break;
            case Kind.Up: Release(input.pointerId, input.position, click: true); break;
            case Kind.Cancel: Release(input.pointerId, null, click: false); break;
            case Kind.Key: RaiseKey(input.key); break;
        }
    }

    private void Press(int id, Vector2 position)
    {
        if (!pointers.TryGetValue(id, out var e)) pointers[id] = e = new PointerEventData(id);
        else if (e.isDown)
        {
            runtime.log.Warning($"Pointer {id} pressed again before its release; ending the first press.");
            Release(id, null, click: false);
        }
        e.BeginPress(position);
        activeFocusScope?.PointerUsed();
        pointerPressed?.Invoke(e);
        var hit = UIRaycaster.Topmost(canvases, position)?.gameObject;
        e.rawPointerPress = e.pointerCurrentRaycast = hit;
        var down = UIHandlers.Find<IPointerDownHandler>(hit);
        e.pointerPress = down ?? UIHandlers.Find<IPointerClickHandler>(hit);
        e.pointerDrag = UIHandlers.Find<IDragHandler>(hit);
        if (down != null) UIHandlers.Execute<IPointerDownHandler>(down, e, static (h, d) => h.OnPointerDown(d));
        if (e.pointerDrag != null)
            UIHandlers.Execute<IInitializePotentialDragHandler>(e.pointerDrag, e, static (h, d) => h.OnInitializePotentialDrag(d));
    }

    private void Move(PointerEventData e, Vector2 position)
    {
        e.delta = position - e.position;
        e.position = position;
        var drag = e.pointerDrag;
        if (e.delta == Vector2.Zero || drag == null) return;
        if (!e.dragging)
        {
            if (e.useDragThreshold && Vector2.DistanceSquared(position, e.pressPosition) < dragThreshold * dragThreshold) return;
            e.dragging = true;
            UIHandlers.Execute<IBeginDragHandler>(drag, e, static (h, d) => h.OnBeginDrag(d));
            if (e.pointerPress != null && e.pointerPress != drag)
            {
                UIHandlers.Execute<IPointerUpHandler>(e.pointerPress, e, static (h, d) => h.OnPointerUp(d));
                e.eligibleForClick = false;
                e.pointerPress = null;
            }
        }
        UIHandlers.Execute<IDragHandler>(drag, e, static (h, d) => h.OnDrag(d));
    }

    private void Release(int id, Vector2? position, bool click)
    {
        if (!pointers.TryGetValue(id, out var e) || !e.isDown) return;
        if (position is { } p && p != e.position) Move(e, p);
        var press = e.pointerPress;
        if (press != null) UIHandlers.Execute<IPointerUpHandler>(press, e, static (h, d) => h.OnPointerUp(d));
        if (click && position is { } at)
        {
            var hit = UIRaycaster.Topmost(canvases, at)?.gameObject;
            e.pointerCurrentRaycast = hit;
            if (press != null && e.eligibleForClick && UIHandlers.Find<IPointerClickHandler>(hit) == press)
                UIHandlers.Execute<IPointerClickHandler>(press, e, static (h, d) => h.OnPointerClick(d));
        }
        if (e.dragging && e.pointerDrag != null)
            UIHandlers.Execute<IEndDragHandler>(e.pointerDrag, e, static (h, d) => h.OnEndDrag(d));
        e.EndPress();
    }

    private PointerEventData Data(int id) => pointers.TryGetValue(id, out var e) ? e : pointers[id] = new PointerEventData(id);

    private void Hover(int id, Vector2 position)
    {
        var e = Data(id);
        e.position = position;
        var target = UIHandlers.Find<IPointerEnterHandler>(UIRaycaster.Topmost(canvases, position)?.gameObject);
        var old = HoveredBy(id);
        if (old == target) return;
        if (old != null) UIHandlers.Execute<IPointerExitHandler>(old, e, static (h, d) => h.OnPointerExit(d));
        if (target == null) hovered.Remove(id);
        else
        {
            hovered[id] = target;
            UIHandlers.Execute<IPointerEnterHandler>(target, e, static (h, d) => h.OnPointerEnter(d));
        }
    }

    private void ScrollAt(int id, Vector2 position, Vector2 delta)
    {
        var e = Data(id);
        if (!e.isDown) e.position = position;
        e.scrollDelta = delta;
        var target = UIHandlers.Find<IScrollHandler>(UIRaycaster.Topmost(canvases, position)?.gameObject);
        UIHandlers.Execute<IScrollHandler>(target, e, static (h, d) => h.OnScroll(d));
        e.scrollDelta = Vector2.Zero;
    }

    private void RaiseKey(UIKey key)
    {
        try { keyReceived?.Invoke(key); }
        catch (Exception e) { runtime.log.Exception(e, $"Key {key} received"); }
        var scope = activeFocusScope;
        if (scope != null)
        {
            bool used = false;
            try { used = scope.HandleKey(key); }
            catch (Exception e) { runtime.log.Exception(e, $"Key {key} focus"); }
            if (used) return;
            if (scope.modal)
            {
                try { scope.onUnusedKey.Invoke(key); }
                catch (Exception e) { runtime.log.Exception(e, $"Key {key} modal"); }
                return;
            }
        }
        var handlers = keyPressed;
        if (handlers == null) return;
        foreach (var h in handlers.GetInvocationList())
        {
            try { ((Action<UIKey>)h)(key); }
            catch (Exception e) { runtime.log.Exception(e, $"Key {key} handler"); }
        }
    }
}
