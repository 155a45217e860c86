using System.Numerics;
using BubbleGrove.Engine.Objects;

namespace BubbleGrove.Game.Board;

/// <summary>
/// Builds the board templates of the two modes next to a bubble template (under its inactive
/// holder). Each board starts where its widest rows end up centred between the side walls once
/// the board has added its own horizontal shift.
/// </summary>
public static class BoardTemplateFactory
{
    private const float R = Bubble.BUBBLE_RADIUS;
    private const float FieldCentreX = (PlayField.LeftWall + PlayField.RightWall) / 2;

    /// <summary>An 11-cell row of a full-width level (no shift) spans ten pitches.</summary>
    public const float PuzzleStartX = FieldCentreX - 5 * R;

    /// <summary>Endless rows of 10 cells, alternately indented, span nine and a half pitches after the board's shift of R/2 + 0.01.</summary>
    public const float EndlessStartX = FieldCentreX - 4.75f * R - (R / 2 + 0.01f);

    public static GameObject CreatePuzzle(GameObject bubbleTemplate)
    {
        var board = Create("ModePuzzle", bubbleTemplate, PuzzleStartX);
        board.AddComponent<BubbleBoard>().BubblePrefab = bubbleTemplate;
        return board;
    }

    public static GameObject CreateEndless(GameObject bubbleTemplate)
    {
        var board = Create("ModeEndless", bubbleTemplate, EndlessStartX);
        board.AddComponent<BubbleBoardEndless>().BubblePrefab = bubbleTemplate;
        return board;
    }

    private static GameObject Create(string name, GameObject bubbleTemplate, float startX)
    {
        var board = new GameObject(name);
        board.transform.SetParent(bubbleTemplate.transform.parent, worldPositionStays: false);
        board.transform.localPosition = new Vector3(startX, 0, 0);
        return board;
    }
}
