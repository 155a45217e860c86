using System.Collections;
using System.Globalization;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Scenes;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Engine.UI.Drawing;

namespace BubbleGrove.Game.UI;

/// <summary>
/// Brings in the scene at build position 1 in the background while a counter runs from 1 to 100,
/// one step per physics step; the scene activates once both are done.
/// </summary>
public sealed class UI_Loading : Component
{
    // "Loading... " and "%", kept out of the plain texts.
    private static readonly string Prefix = HiddenText.Reveal([0x16, 0x35, 0x3B, 0x3E, 0x33, 0x34, 0x3D, 0x74, 0x74, 0x74, 0x7A]);
    private static readonly string Suffix = HiddenText.Reveal([0x7F]);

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
                label.text = Prefix + startInt.ToString(CultureInfo.InvariantCulture) + Suffix;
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
