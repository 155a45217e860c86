namespace BubbleGrove.Game.Platform;

/// <summary>The pass record and the init record, the one way the client reaches either.</summary>
public sealed class FightGameData
{
    private static FightGameData? _instance;

    public static FightGameData Instance => _instance ??= new FightGameData();

    public Token m_Token = new();
    public GameInitData mGameData = new();

    public static string gameId => throw new NotImplementedException();

    public Token MToken => throw new NotImplementedException();

    public Token GetCookie() => throw new NotImplementedException();

    public void SetCookie(string lastPass) => throw new NotImplementedException();
}
