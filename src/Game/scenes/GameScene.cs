using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Scenes;
using BubbleGrove.Engine.UI.EventSystems;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Scenes;

/// <summary>
/// "GameScene": one match. The grove, the launcher and the squirrel in the world; the HUD on the
/// camera; menus, tips and the fade over everything.
/// </summary>
public static class GameScene
{
    public const string Name = "GameScene";

    public static SceneDefinition Definition { get; } = new(Name, Build);

    private static void Build()
    {
        bool endless = GlobalData.gameMode == GlobalData.GameMode.ENDLESS_MODE;
        var camera = GameSceneWorld.Camera();
        GameSceneWorld.Backdrop();
        GameSceneLauncher.Build();
        GameSceneCharacter.Build();
        var effects = GameSceneEffects.Build();
        effects.DeadLine.SetActive(endless);
        GameSceneHud.Build(camera);
        GameSceneMenus.Build(endless);
        new GameObject("EventSystem").AddComponent<EventSystem>();
    }
}
