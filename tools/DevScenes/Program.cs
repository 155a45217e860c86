using BubbleGrove.Desktop;
using BubbleGrove.Desktop.Options;
using BubbleGrove.DevScenes.Board;
using BubbleGrove.DevScenes.Startup;
using BubbleGrove.Game.Scenes;

// The game with the developer scenes after its own: the engine check and the board preview
// (--scene Startup, --scene BoardPreview); every option of the game works the same.
return DesktopCommand.Run(args, options => GameLauncher.Run(options, [.. GameBuildList.Scenes, StartupScene.Definition, BoardPreviewScene.Definition]));
