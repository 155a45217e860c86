using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Input;
using BubbleGrove.Engine.Objects;

namespace BubbleGrove.DevScenes.Startup;

/// <summary>The back key (Escape) on the first screen leaves the game.</summary>
internal sealed class BackKeyQuits : Component
{
    protected override void Update()
    {
        if (GameInput.GetKeyDown(KeyCode.Escape))
        {
            Application.Quit();
        }
    }
}
