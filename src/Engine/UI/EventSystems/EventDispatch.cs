using BubbleGrove.Engine.Logging;
using BubbleGrove.Engine.Objects;

namespace BubbleGrove.Engine.UI.EventSystems;

/// <summary>
/// Delivers pointer events to handler components: on one object, or on the first object with a
/// handler walking up from a start object (so a press on a button's label reaches the button).
/// Only enabled components on active objects take events; a failing handler is logged.
/// </summary>
public static class EventDispatch
{
    /// <summary>Calls every handler of type <typeparamref name="T"/> on the object; true if there was one.</summary>
    public static bool Execute<T>(GameObject? target, PointerEventData eventData, Action<T, PointerEventData> call)
        where T : class, IEventSystemHandler
    {
        if (!target.IsAlive() || !target!.activeInHierarchy)
        {
            return false;
        }
        bool handled = false;
        foreach (var c in target.components.ToArray())
        {
            if (c is T handler && c.isActiveAndEnabled)
            {
                handled = true;
                try
                {
                    call(handler, eventData);
                }
                catch (Exception e)
                {
                    Log.Error($"{c.GetType().Name} on '{target.name}' failed handling {typeof(T).Name}: {e}");
                }
            }
        }
        return handled;
    }

    /// <summary>Delivers to the first object from <paramref name="start"/> upwards that has a handler; returns that object.</summary>
    public static GameObject? ExecuteHierarchy<T>(GameObject? start, PointerEventData eventData, Action<T, PointerEventData> call)
        where T : class, IEventSystemHandler
    {
        var target = GetEventHandler<T>(start);
        Execute(target, eventData, call);
        return target;
    }

    /// <summary>The first object from <paramref name="start"/> upwards with an enabled handler of type <typeparamref name="T"/>.</summary>
    public static GameObject? GetEventHandler<T>(GameObject? start) where T : class, IEventSystemHandler
    {
        if (!start.IsAlive())
        {
            return null;
        }
        for (var t = start!.transform; t is not null; t = t.parent)
        {
            foreach (var c in t.gameObject.components)
            {
                if (c is T && c.isActiveAndEnabled)
                {
                    return t.gameObject;
                }
            }
        }
        return null;
    }
}
