/*
 * Checks when score pop-ups merge, by reading the texts of the active children under the
 * controller's pop-up parent.
 */
using System.Numerics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Tests.Match;

public sealed class ScorePopupMergeTests
{
    /// <summary>
    /// Inactive children are skipped, and the texts come in child order, which the assertions
    /// depend on.
    /// </summary>
    private static List<string> Shown(GameObject parent)
    {
        var texts = new List<string>();
        for (int i = 0; i < parent.transform.childCount; i++)
        {
            var popup = parent.transform.GetChild(i).gameObject;
            if (popup.activeSelf)
            {
                texts.Add(popup.GetComponentInChildren<TextMesh>()!.text);
            }
        }
        return texts;
    }

    /// <summary>
    /// Three pop-ups of 10 points, the outer two 0.425 from the middle one, read as +30. After 0.6
    /// s a new one at the same spot no longer joins that sum and shows its own +10.
    /// </summary>
    [Fact]
    public void Pop_ups_side_by_side_read_as_one_sum_and_one_far_away_stays_apart()
    {
        using var scene = new MatchScene(GlobalData.GameMode.PUZZLE_MODE, 1);
        scene.PlayUntilStarted();
        var c = scene.Controller;

        c.ShowScorePopup(new Vector3(0f, 1f, 0));
        c.ShowScorePopup(new Vector3(0.425f, 1f, 0));
        c.ShowScorePopup(new Vector3(-0.425f, 1f, 0));
        c.ShowScorePopup(new Vector3(1.8f, -1f, 0));
        scene.Game.Frames(1);
        var together = Shown(c.parentPrefab!);
        scene.Game.Seconds(0.6f);
        c.ShowScorePopup(new Vector3(0f, 1f, 0));
        scene.Game.Frames(1);
        var later = Shown(c.parentPrefab!);

        Assert.Equal(["+30", "+10"], together);
        Assert.Equal(["+30", "+10", "+10"], later);
    }
}
