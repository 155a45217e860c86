namespace BubbleGrove.PlatformServer.Security;

/// <summary>The score record the client encrypts: the match type the page sent, the score, the match and the cup round (−1 outside a cup).</summary>
public sealed record SubmissionRecord(string Type, double Score, int ConfId, int Round);
