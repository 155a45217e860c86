namespace BubbleGrove.Game.Data;

/// <summary>The names scenes are loaded by.</summary>
public static class SceneNames
{
    public const string Start = "StartScreen";
    public const string Home = "HomeScene";
    public const string LevelSelect = "LevelSelect";
    public const string Game = "GameScene";
}
