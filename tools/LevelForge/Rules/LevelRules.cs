namespace BubbleGrove.LevelForge.Rules;

/// <summary>What the rule tables say of one level: shots in play and the scores for one, two and three stars.</summary>
internal sealed record LevelRules(int Level, int Shots, int OneStar, int TwoStars, int ThreeStars);
