using BubbleGrove.Engine.Logging;
using BubbleGrove.Engine.Objects;

namespace BubbleGrove.Game.UI.Views;

/// <summary>
/// A panel that opens itself from its template: the template is loaded by the panel's class name,
/// copied under the UI root and queued; an ordinary panel then closes the one it replaces.
/// </summary>
public class ViewBase<T> : Base where T : Base
{
    public static void Open(Action<T>? onOpen = null, List<object?>? data = null)
    {
        Log.Info("start open " + typeof(T).Name);
        UILoader.Load(typeof(T), template => Opened(template, onOpen, data));
    }

    /// <summary>Called once the panel is open, with the values its opener passed.</summary>
    public virtual void Setup(List<object?>? data) => Log.Info(name + " setup");

    private static void Opened(GameObject? template, Action<T>? onOpen, List<object?>? data)
    {
        if (template is null)
        {
            Log.Error($"Panel {typeof(T).Name} not opened: its template is missing.");
            return;
        }
        Log.Info(template.name + " is loaded!");
        var root = uiRoot;
        if (root is null)
        {
            Log.Error($"Panel {typeof(T).Name} not opened: the scene has no \"Canvas/UI\".");
            return;
        }
        var copy = Instantiate(template, root);
        copy.name = template.name;
        copy.SetActive(true);
        if (copy.GetComponent<T>() is not { } view)
        {
            Log.Error($"Panel {typeof(T).Name} not opened: template \"{template.name}\" carries no {typeof(T).Name}.");
            Destroy(copy);
            return;
        }
        var replaced = AddToQueue(view, typeof(T));
        onOpen?.Invoke(view);
        (view as ViewBase<T>)?.Setup(data);
        replaced?.Close();
    }
}
