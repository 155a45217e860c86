using System.Globalization;
using System.Numerics;
using BubbleGrove.Engine.Logging;
using BubbleGrove.Engine.Mathematics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.Scenes;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;

namespace BubbleGrove.DevScenes.Board;

/// <summary>
/// Developer scene: a puzzle board laid out as at the start of a match, without the match loop,
/// to look at the bubbles. The level comes from BUBBLEGROVE_PREVIEW_LEVEL (a level number, or
/// "showcase" for a layout with every bubble kind), level 10 by default.
/// </summary>
public static class BoardPreviewScene
{
    public const string Name = "BoardPreview";
    public const string LevelVariable = "BUBBLEGROVE_PREVIEW_LEVEL";
    public const string ShowcaseValue = "showcase";
    public const int DefaultLevel = 10;

    private static readonly Color ForestGreen = Color.FromBytes(0x1E, 0x4A, 0x2C);

    public static SceneDefinition Definition { get; } = new(Name, Build);

    /// <summary>The level to show for a value of the level variable (null when it is not set).</summary>
    public static int LevelFor(string? setting)
    {
        if (string.IsNullOrWhiteSpace(setting))
        {
            return DefaultLevel;
        }
        if (string.Equals(setting.Trim(), ShowcaseValue, StringComparison.OrdinalIgnoreCase))
        {
            BoardPreviewShowcase.Register();
            return BoardPreviewShowcase.Level;
        }
        if (int.TryParse(setting, NumberStyles.Integer, CultureInfo.InvariantCulture, out int level) && level > 0)
        {
            return level;
        }
        Log.Error($"{LevelVariable} \"{setting}\" is neither a level number nor \"{ShowcaseValue}\"; showing level {DefaultLevel}");
        return DefaultLevel;
    }

    private static void Build()
    {
        var cameraObject = new GameObject("Main Camera") { tag = "MainCamera" };
        cameraObject.transform.position = new Vector3(0, 0, -10);
        cameraObject.AddComponent<Camera>().backgroundColor = ForestGreen;

        GlobalData.gameMode = GlobalData.GameMode.PUZZLE_MODE;
        GlobalData.SetCurrentLevel(LevelFor(Environment.GetEnvironmentVariable(LevelVariable)));

        var bubbleTemplate = BubbleTemplateFactory.Create();
        var board = EngineObject.Instantiate(BoardTemplateFactory.CreatePuzzle(bubbleTemplate)).GetComponent<BubbleBoard>()!;
        board.InitBubbleBoard();
    }
}
