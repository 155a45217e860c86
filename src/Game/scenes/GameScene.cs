using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Scenes;
using BubbleGrove.Engine.UI.EventSystems;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Match;

namespace BubbleGrove.Game.Scenes;

/// <summary>
/// "GameScene": one match. The grove, the launcher and the squirrel in the world; the HUD on the
/// camera; menus, tips and the fade over everything; the match controller and the scene flow
/// wired to them.
/// </summary>
public static class GameScene
{
    public const string Name = SceneNames.Game;

    public static SceneDefinition Definition { get; } = new(Name, Build);

    private static void Build()
    {
        bool endless = GlobalData.gameMode == GlobalData.GameMode.ENDLESS_MODE;
        GameSceneSounds.EnsureHolder();

        // The controller starts first: it creates the board that the clock and the dead line look for.
        var controller = new GameObject("GameplayController").AddComponent<GameplayController>();
        var camera = GameSceneWorld.Camera();
        GameSceneWorld.Backdrop();
        var launcher = GameSceneLauncher.Build();
        var character = GameSceneCharacter.Build();
        var effects = GameSceneEffects.Build();
        var hud = GameSceneHud.Build(camera, endless);
        var menus = GameSceneMenus.Build(endless);
        GameSceneSpecialCard.Build();
        GameSceneMatch.Wire(controller, camera, launcher, character, effects, hud, menus);
        GameSceneFlow.Wire(controller, launcher, effects, hud, menus, endless);
        new GameObject("EventSystem").AddComponent<EventSystem>();
    }
}
