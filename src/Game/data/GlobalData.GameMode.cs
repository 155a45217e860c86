/*
 * Distinguishes the two modes that the shared gameMode field selects.
 */
namespace BubbleGrove.Game.Data;

public static partial class GlobalData
{
    public enum GameMode
    {
        /// <summary>
        /// Zero, hence the default of an unassigned gameMode.
        /// </summary>
        PUZZLE_MODE = 0,
        ENDLESS_MODE = 1,
    }
}
