using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.UI.Controls;

namespace BubbleGrove.Game.Match;

/// <summary>
/// The menus of the scene a match is played in, and the level map the scene leads back to. The
/// match controller finds them by type when it starts; the scene flow above the match provides them.
/// </summary>
public interface IMatchMenus
{
    GameObject? PauseMenu { get; }
    GameObject? WinMenu { get; }
    GameObject? EndlessWinMenu { get; }
    GameObject? LoseMenu { get; }
    Button? PauseButton { get; }

    /// <summary>Pauses a running match, or resumes a paused one.</summary>
    void PauseGame();

    /// <summary>The level map, when shown next, walks the squirrel to the newly unlocked <paramref name="level"/>; -1: no walk is due.</summary>
    void MarkUnlockOnMap(int level);
}
