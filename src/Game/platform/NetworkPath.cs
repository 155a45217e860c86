namespace BubbleGrove.Game.Platform;

/// <summary>
/// The platform server's addresses: its base address (set at start-up: the embedded server's, or
/// the one the player chose) followed by each path, and the points-exchange page on a base of its own.
/// </summary>
public static class NetworkPath
{
    public static string webServerUrl { get; set; } = "http://127.0.0.1:8080";

    public static string exchangeServerUrl { get; set; } = "http://127.0.0.1:8081";

    public static string GetInfoDataUrl => webServerUrl + "/user/getGameInitData?gameId={0}";
    public static string EnterWebUrl => webServerUrl + "/user/open?gameId={0}&pass={1}&lastPass={2}&guide={3}";
    public static string PostMatchScore => webServerUrl + "/single/submit";
    public static string PostChampionshipsScore => webServerUrl + "/cupGame/cupSubmit";
    public static string GoToHome => webServerUrl + "/page/home";
    public static string SwitchUsers => webServerUrl + "/user/userSwitch?gameId={0}&pass={1}";
    public static string UpImage => webServerUrl + "/user/changeIcon?imgStr={0}";
    public static string PostIcon => webServerUrl + "/user/postIcon";
    public static string AdReward => webServerUrl + "/callback/advCallback";
    public static string Intergral => exchangeServerUrl + "/Exchange/ec/extoken.shtml?cid={0}&token={1}";
    public static string LocalError => webServerUrl + "/single/gobackGame";
}
