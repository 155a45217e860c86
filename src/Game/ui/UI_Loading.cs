using System.Collections;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Scenes;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Engine.UI.Drawing;
using BubbleGrove.Game.Data.Language;

namespace BubbleGrove.Game.UI;

/// <summary>
/// Brings in the scene at build position 1 in the background while a counter runs from 1 to 100,
/// one step per physics step; the scene activates once both are done.
/// </summary>
public sealed class UI_Loading : Component
{
    public AsyncOperation? async;
    public Text? label;
    public int startInt;

    protected override void Start()
    {
        startInt = 0;
        StartCoroutine(LoadNextScene());
    }

    protected override void FixedUpdate()
    {
        if (startInt < 100)
        {
            startInt++;
            if (label is not null)
            {
                label.text = Texts.Format("start.loading", startInt);
            }
        }
        if (startInt >= 100 && async is not null)
        {
            async.allowSceneActivation = true;
        }
    }

    private IEnumerator LoadNextScene()
    {
        yield return WaitForEndOfFrame.Instance;
        async = SceneManager.LoadSceneAsync(1);
        if (async is null)
        {
            yield break;
        }
        async.allowSceneActivation = false;
        yield return async;
    }
}
