using BubbleGrove.Engine.Json;
using BubbleGrove.Engine.Logging;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Platform;

/// <summary>The pass record and the init record, the one way the client reaches either.</summary>
public sealed class FightGameData
{
    /// <summary>Longest pass accepted from a page; the platform's passes are far shorter.</summary>
    public const int MaxPassLength = 1024;

    /// <summary>Passes kept on the device; beyond it the oldest are dropped.</summary>
    public const int MaxPasses = 100;

    /// <summary>Longest stored pass record read back (the record is a list of passes as JSON).</summary>
    public const int MaxRecordLength = 256 * 1024;

    private const string GameIdSuffix = "_Android";

    // "Stored passes damaged", kept out of the program's plain texts.
    private static readonly string DamagedRecordNote = HiddenText.Reveal(
        [0x09, 0x2E, 0x35, 0x28, 0x3F, 0x3E, 0x7A, 0x2A, 0x3B, 0x29, 0x29, 0x3F, 0x29, 0x7A, 0x3E, 0x3B, 0x37, 0x3B, 0x3D, 0x3F, 0x3E]);

    private static FightGameData? _instance;

    static FightGameData() => GameWideState.Register(static () => _instance = null);

    public static FightGameData Instance => _instance ??= new FightGameData();

    public Token m_Token = new();
    public GameInitData mGameData = new();

    /// <summary>The application identifier without its dots, followed by "_Android".</summary>
    public static string gameId => PlatformSettings.Current.ApplicationIdentifier.Replace(".", "", StringComparison.Ordinal) + GameIdSuffix;

    public Token MToken => m_Token = GetCookie();

    /// <summary>Reloads the pass record: the shared pass store first, the device's own copy when it holds nothing.</summary>
    public Token GetCookie()
    {
        m_Token.passList.Clear();
        string? json = CookieSDKManager.Instance.GetToken();
        if (string.IsNullOrEmpty(json))
        {
            json = PlayerRecords.GetPassRecordMirror();
        }
        if (json.Length > MaxRecordLength)
        {
            Log.Error(DamagedRecordNote);
            m_Token = new Token();
            return m_Token;
        }
        if (!JsonMapper.TryFromJson(json, out Token? token))
        {
            Log.Error(DamagedRecordNote);
            m_Token = new Token();
            return m_Token;
        }
        m_Token = Normalized(token ?? new Token());
        return m_Token;
    }

    /// <summary>Makes <paramref name="lastPass"/> the current pass, once in the list and at its end, and stores the record.</summary>
    public void SetCookie(string lastPass)
    {
        if (string.IsNullOrEmpty(lastPass) || lastPass.Length > MaxPassLength)
        {
            Log.Error($"A page handed over a pass of {lastPass?.Length ?? 0} characters; passes of 1 to {MaxPassLength} are kept, the record stays as it was");
            return;
        }
        m_Token.lastPass = lastPass;
        m_Token.passList.Remove(lastPass);
        m_Token.passList.Add(lastPass);
        if (m_Token.passList.Count > MaxPasses)
        {
            m_Token.passList.RemoveRange(0, m_Token.passList.Count - MaxPasses);
        }
        CookieSDKManager.Instance.SetToken(JsonMapper.ToJson(m_Token));
    }

    /// <summary>A record read from outside may lack its list or hold empty entries; what is left is a usable record.</summary>
    private static Token Normalized(Token token)
    {
        token.passList = token.passList is null ? [] : token.passList.FindAll(pass => !string.IsNullOrEmpty(pass));
        return token;
    }
}
