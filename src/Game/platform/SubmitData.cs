namespace BubbleGrove.Game.Platform;

/// <summary>The score record of a platform match as the server reads it; the field order is the key order.</summary>
public sealed class SubmitData
{
    public string type = "";
    public float score;
    public int confId;
    public int round = -1;
}
