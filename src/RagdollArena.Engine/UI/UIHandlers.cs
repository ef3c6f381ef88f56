namespace RagdollArena.Engine.UI;

/// <summary>Finds and calls event handlers on objects; disabled behaviours and inactive objects get nothing.</summary>
internal static class UIHandlers
{
    /// <summary>The object itself or its nearest ancestor with a live handler of type T.</summary>
    public static GameObject? Find<T>(GameObject? start) where T : class
    {
        for (var t = start?.transform; t != null; t = t.parent)
            if (Has<T>(t.gameObject)) return t.gameObject;
        return null;
    }

    /// <summary>Calls every live T on the object; an exception in one handler is logged and the others still run.</summary>
    public static bool Execute<T>(GameObject? go, PointerEventData e, Action<T, PointerEventData> call) where T : class
    {
        if (go == null || go.isDestroyed || !go.activeInHierarchy) return false;
        bool any = false;
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c is not T handler || !Live(c)) continue;
            any = true;
            try { call(handler, e); }
            catch (Exception ex) { go.runtime.ReportException(ex, c); }
        }
        return any;
    }

    private static bool Has<T>(GameObject go) where T : class
    {
        if (go.isDestroyed || !go.activeInHierarchy) return false;
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is T && Live(comps[i])) return true;
        return false;
    }

    private static bool Live(Component c) => !c.isDestroyed && (c is not Behaviour b || b.isActiveAndEnabled);
}
