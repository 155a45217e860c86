using BubbleGrove.Engine.Objects;

namespace BubbleGrove.Game.UI.Views;

/// <summary>
/// A panel kept in one of three class-wide queues. Ordinary views replace each other, tips and
/// permanent views pile up; on screen ordinary views lie under permanent views and tips over
/// everything. The queues outlive scenes, so a view destroyed with its scene stays listed until
/// it is removed.
/// </summary>
public class Base : BaseView
{
    private static Transform? _uiRoot;
    private static List<Base>? defaultQueue;
    private static List<Base>? tipQueue;
    private static List<Base>? permanentQueue;

    static Base() => GameWideState.Register(ResetQueues);

    public ViewType queueType;

    /// <summary>The panel's class, set when it is queued.</summary>
    public Type? type;

    /// <summary>The "UI" object under the scene's "Canvas", where opened panels are placed.</summary>
    public static Transform? uiRoot
    {
        get
        {
            if (!_uiRoot.IsAlive())
            {
                _uiRoot = GameObject.Find("Canvas")?.transform.Find("UI");
            }
            return _uiRoot;
        }
    }

    internal static IReadOnlyList<Base> DefaultViews => defaultQueue ?? [];

    internal static IReadOnlyList<Base> TipViews => tipQueue ?? [];

    internal static IReadOnlyList<Base> PermanentViews => permanentQueue ?? [];

    /// <summary>Queues a view and orders the queued views on screen; returns the ordinary view it replaces, if any.</summary>
    public static Base? AddToQueue(Base _new, Type type)
    {
        defaultQueue ??= new List<Base>();
        tipQueue ??= new List<Base>();
        permanentQueue ??= new List<Base>();

        var replaced = defaultQueue.Find(view => view.queueType == _new.queueType);
        _new.type = type;
        QueueOf(_new.queueType).Add(_new);

        int sibling = 0;
        foreach (var view in defaultQueue.Concat(permanentQueue).Concat(tipQueue))
        {
            if (view.IsAlive())
            {
                view.transform.SetSiblingIndex(sibling++);
            }
        }
        return replaced;
    }

    /// <summary>Takes a view out of its queue and destroys its object.</summary>
    public static void RemoveFromQueue(Base old)
    {
        defaultQueue ??= new List<Base>();
        tipQueue ??= new List<Base>();
        permanentQueue ??= new List<Base>();
        QueueOf(old.queueType).Remove(old);
        Destroy(old.gameObject);
    }

    /// <summary>Removes the panel from its queue and destroys it.</summary>
    public virtual void Close() => RemoveFromQueue(this);

    /// <summary>Forgets every queued view and the cached root, as a fresh run has them.</summary>
    internal static void ResetQueues()
    {
        _uiRoot = null;
        defaultQueue = null;
        tipQueue = null;
        permanentQueue = null;
    }

    private static List<Base> QueueOf(ViewType kind) => kind switch
    {
        ViewType.Tip => tipQueue!,
        ViewType.Permanent => permanentQueue!,
        _ => defaultQueue!,
    };
}
