namespace Tapzolo.Engine.Input;

/// <summary>
/// Delivers pointer events to components: to every enabled handler on one object, or to the nearest object up
/// the hierarchy that has one. A handler that throws is logged and the others still run.
/// </summary>
internal static class EventRouter
{
    /// <summary>
    /// The object itself or its nearest ancestor with an enabled handler of this kind that takes the pointer now
    /// (an optional handler that declines is passed by).
    /// </summary>
    public static GameObject? FindHandler<T>(GameObject? start) where T : class
    {
        for (var t = start?.transform; t != null; t = t.parent)
            if (Has<T>(t.gameObject, willing: true)) return t.gameObject;
        return null;
    }

    /// <summary>
    /// Runs every enabled handler of this kind on the object; false when it has none. An object already chosen
    /// (pressed, dragged, hovered) hears the rest of its gesture even if it has since stopped taking the pointer.
    /// </summary>
    public static bool Execute<T>(GameObject? go, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        if (go == null || !Has<T>(go, willing: false)) return false;
        foreach (var c in go.Components.ToArray())
        {
            if (c is not T handler || !c.isActiveAndEnabled) continue;
            try { call(handler, data); }
            catch (Exception e) { EngineLog.Exception(e, $"{c}: pointer event: "); }
        }
        return true;
    }

    /// <summary>Runs the handlers of the nearest object up from <paramref name="start"/> that has any; returns that object.</summary>
    public static GameObject? Bubble<T>(GameObject? start, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        var target = FindHandler<T>(start);
        Execute(target, data, call);
        return target;
    }

    private static bool Has<T>(GameObject go, bool willing) where T : class
    {
        if (go.IsDestroyed || !go.activeInHierarchy) return false;
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is T && c.isActiveAndEnabled && !(willing && c is IOptionalPointerHandler { HandlesPointer: false })) return true;
        }
        return false;
    }
}
