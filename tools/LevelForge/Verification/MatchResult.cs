namespace BubbleGrove.LevelForge.Verification;

/// <summary>One bot match on the headless host.</summary>
/// <param name="Shots">Shots the match took from the supply (fired, or lost to popped blank stones); all of them for a lost match.</param>
/// <param name="Score">Final score of a won match (the win menu's); the score when it ended otherwise.</param>
/// <param name="Stars">Stars of a won match, 0 for a lost one.</param>
/// <param name="Capped">The match was stopped at the frame cap without an end.</param>
/// <param name="Mispredictions">Shots that landed elsewhere than the bot's probe said.</param>
internal sealed record MatchResult(int Level, int Run, bool Won, int Shots, int Score, int Stars, int Frames, bool Capped, int Mispredictions);
