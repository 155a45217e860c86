using System.Collections;
using BubbleGrove.Engine.Objects;

namespace BubbleGrove.Game.UI.Views;

/// <summary>
/// Loads panel templates by class name from the UI resources. The loader lives in the scene it
/// was made in and is made again after a scene change.
/// </summary>
public sealed class UILoader : Component
{
    /// <summary>The folder prefix of panel templates ("UI/"), kept out of the plain texts.</summary>
    public static readonly string uiPath = HiddenText.Reveal([0x0F, 0x13, 0x75]);

    // "~uiload~": the loader object's name.
    private static readonly string LoaderName = HiddenText.Reveal([0x24, 0x2F, 0x33, 0x36, 0x35, 0x3B, 0x3E, 0x24]);

    public static UILoader? uiloader;

    static UILoader() => GameWideState.Register(static () => uiloader = null);

    protected override void OnDestroy() => GameWideState.Release(ref uiloader, this);

    /// <summary>Hands the template of panel class <paramref name="type"/> to <paramref name="onLoad"/> a frame later; none when it is missing.</summary>
    public static void Load(Type type, Action<GameObject?> onLoad)
    {
        if (!uiloader.IsAlive())
        {
            uiloader = new GameObject(LoaderName).AddComponent<UILoader>();
        }
        uiloader!.StartCoroutine(LoadTemplate(uiPath + type.Name, onLoad));
    }

    private static IEnumerator LoadTemplate(string path, Action<GameObject?> onLoad)
    {
        var request = UIResources.LoadAsync(path);
        while (!request.isDone)
        {
            yield return null;
        }
        onLoad(request.asset);
    }
}
