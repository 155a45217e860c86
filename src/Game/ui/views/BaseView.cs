/*
 * Registers pointer callbacks on UI elements, looks objects up by name and destroys them.
 * Callbacks live in a UIButtonEvent or UISlideEvent component on the element itself, which the add
 * methods create on first use, so the view keeps no record of them. Each callback field holds one
 * handler, and the handlers in one component share one sender value. The methods that add or
 * remove callbacks ignore a null element. Searches compare exact names, which is why the destroy
 * methods rename an object before destroying it.
 */
using BubbleGrove.Engine.Audio;
using BubbleGrove.Engine.Objects;

namespace BubbleGrove.Game.UI.Views;

/// <summary>
/// The base of every panel: attaches and removes pointer callbacks on its elements, finds its
/// children by name and destroys objects under a changed name, so a name search made later in the
/// same frame no longer finds them.
/// </summary>
public class BaseView : Component
{
    // "_removed" and "_cleared", kept out of the plain texts.
    private static readonly string DestroyedSuffix = HiddenText.Reveal([0x05, 0x28, 0x3F, 0x37, 0x35, 0x2C, 0x3F, 0x3E]);
    private static readonly string ClearedSuffix = HiddenText.Reveal([0x05, 0x39, 0x36, 0x3F, 0x3B, 0x28, 0x3F, 0x3E]);

    /// <summary>
    /// Assigns rather than subscribes: a second call for the same element replaces the earlier
    /// click callback, and also the sender that its press-down and press-up callbacks receive.
    /// </summary>
    public void AddButtonEvent(GameObject? button, OnClickEvent callback, object? sender)
    {
        if (button is null)
        {
            return;
        }
        var events = ButtonEvents(button);
        events.Callback = callback;
        events.SenderParam = sender;
    }

    public void AddButtonEvent(GameObject? button, OnClickEvent callback, object? sender, AudioClip? clickSound)
    {
        if (button is null)
        {
            return;
        }
        AddButtonEvent(button, callback, sender);
        ButtonEvents(button).ClickSound = clickSound;
    }

    public void AddButtonPressDownEvent(GameObject? button, OnPressEvent callback, object? sender)
    {
        if (button is null)
        {
            return;
        }
        var events = ButtonEvents(button);
        events.PressDownCallback = callback;
        events.SenderParam = sender;
    }

    public void AddButtonPressUpEvent(GameObject? button, OnPressEvent callback, object? sender)
    {
        if (button is null)
        {
            return;
        }
        var events = ButtonEvents(button);
        events.PressUpCallback = callback;
        events.SenderParam = sender;
    }

    /// <summary>
    /// Empties the callbacks and the sender but leaves the component and its click sound in place,
    /// so a later add call reuses them.
    /// </summary>
    public void RemoveEvent(GameObject? button)
    {
        if (button?.GetComponent<UIButtonEvent>() is not { } events)
        {
            return;
        }
        events.Callback = null;
        events.PressDownCallback = null;
        events.PressUpCallback = null;
        events.SenderParam = null;
    }

    public void AddSlideStartEvent(GameObject? obj, OnSlideEvent callback, object? sender) => SetSlide(obj, sender, e => e.SlideStart = callback);

    public void AddSlideClickEvent(GameObject? obj, OnSlideEvent callback, object? sender) => SetSlide(obj, sender, e => e.Click = callback);

    public void AddSlideLeftOverEvent(GameObject? obj, OnSlideEvent callback, object? sender) => SetSlide(obj, sender, e => e.SlideLeftOver = callback);

    public void AddSlideRightOverEvent(GameObject? obj, OnSlideEvent callback, object? sender) => SetSlide(obj, sender, e => e.SlideRightOver = callback);

    public void AddSlidingEvent(GameObject? obj, OnSlidingEvent callback, object? sender) => SetSlide(obj, sender, e => e.Sliding = callback);

    public void AddSlidingLeftEvent(GameObject? obj, OnSlidingEvent callback, object? sender) => SetSlide(obj, sender, e => e.SlidingLeft = callback);

    public void AddSlidingRightEvent(GameObject? obj, OnSlidingEvent callback, object? sender) => SetSlide(obj, sender, e => e.SlidingRight = callback);

    public void RemoveAllSlideEvent(GameObject? obj)
    {
        if (obj?.GetComponent<UISlideEvent>() is not { } slide)
        {
            return;
        }
        // The fields are emptied before the component is destroyed, so a pointer event that still
        // reaches it calls nothing.
        slide.SlideStart = null;
        slide.Click = null;
        slide.SlideLeftOver = null;
        slide.SlideRightOver = null;
        slide.Sliding = null;
        slide.SlidingLeft = null;
        slide.SlidingRight = null;
        slide.SenderParam = null;
        Destroy(slide);
    }

    /// <summary>
    /// The object named <paramref name="objName"/> at or below <paramref name="fromParent"/> (this
    /// view's object when absent): depth first, a node before its children, children in order; or
    /// only among the direct children when not recursive.
    /// </summary>
    public GameObject? FindChild(string objName, GameObject? fromParent = null, bool isRecursively = true)
    {
        // If A has two children, B holding a "C" and then a "C" of its own, the recursive search
        // from A returns the one inside B, while the direct search returns A's own child. Only the
        // recursive search can return the start object itself.
        var start = (fromParent ?? gameObject).transform;
        if (isRecursively)
        {
            return FindChild(start, objName)?.gameObject;
        }
        for (int i = 0; i < start.childCount; i++)
        {
            if (start.GetChild(i).name == objName)
            {
                return start.GetChild(i).gameObject;
            }
        }
        return null;
    }

    /// <summary>
    /// Gives null both when no object has the name and when the first one found lacks the
    /// component; a later object of the same name is not tried.
    /// </summary>
    public T? FindComponent<T>(string objName, GameObject? fromParent = null) where T : class
        => FindChild(objName, fromParent)?.GetComponent<T>();

    /// <summary>The first transform named <paramref name="objName"/> in a depth-first walk from <paramref name="parent"/> itself.</summary>
    public static Transform? FindChild(Transform parent, string objName)
    {
        if (parent.name == objName)
        {
            return parent;
        }
        for (int i = 0; i < parent.childCount; i++)
        {
            if (FindChild(parent.GetChild(i), objName) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    public static void DestroySelf(GameObject? obj)
    {
        if (!obj.IsAlive())
        {
            return;
        }
        // The rename takes effect at once: "Row" becomes "Row_removed", so a new "Row" can be made
        // and found while the old one awaits destruction.
        obj!.name += DestroyedSuffix;
        Destroy(obj);
    }

    public static void DestroyChildren(Transform? parent)
    {
        if (!parent.IsAlive())
        {
            return;
        }
        // The upward count relies on Destroy leaving the child list unchanged during the loop; if
        // children left at once, every second one would be skipped.
        for (int i = 0; i < parent!.childCount; i++)
        {
            var child = parent.GetChild(i);
            child.name += ClearedSuffix;
            Destroy(child.gameObject);
        }
    }

    /// <summary>Panels that publish themselves in a class-wide field do it here.</summary>
    public virtual void SetInstance()
    {
    }

    private static UIButtonEvent ButtonEvents(GameObject button)
        => button.GetComponent<UIButtonEvent>() ?? button.AddComponent<UIButtonEvent>();

    /// <summary>
    /// The setter picks which callback field to fill; the sender is shared by them, so the last
    /// slide callback added decides it for the earlier ones too.
    /// </summary>
    private static void SetSlide(GameObject? obj, object? sender, Action<UISlideEvent> set)
    {
        if (obj is null)
        {
            return;
        }
        var slide = obj.GetComponent<UISlideEvent>() ?? obj.AddComponent<UISlideEvent>();
        set(slide);
        slide.SenderParam = sender;
    }
}
