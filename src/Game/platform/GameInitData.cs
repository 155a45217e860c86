namespace BubbleGrove.Game.Platform;

/// <summary>The platform server's init record: its public key, the scramble specifications and extra settings.</summary>
public sealed class GameInitData
{
    public string? pubKey;
    public string? encryptKey;
    public string? decryptKey;
    public List<FightGameTask>? gameTaskList;
    public string? reserve1;
    public string? reserve2;
    public string? reserve3;
    public string? reserve4;
    public string? reserve5;
}
