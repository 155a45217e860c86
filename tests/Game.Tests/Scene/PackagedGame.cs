using BubbleGrove.Engine.Resources;
using BubbleGrove.Engine.Scenes;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Scenes;

namespace BubbleGrove.Game.Tests.Scene;

/// <summary>The game as it ships, in the current world: its packaged texts and levels (read afresh) and its scene list.</summary>
internal static class PackagedGame
{
    public static void Install()
    {
        TextResources.RegisterAssembly(typeof(GameBoot).Assembly);
        GlobalData.ResetTables();
        SceneManager.SetBuildList(GameBuildList.Scenes);
    }
}
