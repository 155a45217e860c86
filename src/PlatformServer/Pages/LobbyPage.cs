/*
 * Renders the whole lobby from a LobbyView that its caller has filled; nothing here reads a store.
 * Render lays out the page and calls small helpers for the parts that repeat or depend on the
 * player's state. Helpers that return Html are inserted as markup, while plain strings such as the
 * nickname or Standing's text are encoded.
 */
using System.Globalization;
using BubbleGrove.PlatformServer.Storage;
using static BubbleGrove.PlatformServer.Pages.PageParts;

namespace BubbleGrove.PlatformServer.Pages;

/// <summary>The entry page: the player card, the quick match and the cup, the leaderboards, rewards, sharing and the platform's other games.</summary>
public static class LobbyPage
{
    /// <summary>
    /// RewardEndpoints uses this both as the highest box number and as the credit limit. Box n
    /// shows bubble n + 1 and GroveArt paints six, so more than five boxes would need more
    /// pictures.
    /// </summary>
    public const int AdvertBoxes = 3;

    public static Html Render(LobbyView view) => Page("Lobby", Html.Of($"""
        {Welcome(view)}
        <section class="panel">
          <div class="player-card">
            {Avatar(view.Player.AvatarId)}
            <div class="who">
              <div class="name">{view.Player.Nickname}</div>
              <div class="muted">{Standing(view)}</div>
              <div class="actions">
                {MessageButton("Change avatar", "ChangeImage", style: "small blue")}
                {MessageButton("Switch player", "switchUsers", style: "small wood")}
              </div>
            </div>
          </div>
        </section>
        <div class="modes">
          <section class="panel mode">
            <div>
              <div class="bubbles"><img src="/assets/bubble-1.png" alt=""><img src="/assets/bubble-4.png" alt=""><img src="/assets/bubble-5.png" alt=""></div>
              <h2>Quick match</h2>
              <p>Five minutes of endless bubbles. Beat your best!</p>
            </div>
            {PlayButton("Play", MatchTypes.Single, MatchTypes.NoRound)}
          </section>
          <section class="panel mode">
            <div>
              <h2>Weekly cup</h2>
              <p class="muted">{view.CupId} · {MatchTypes.CupRounds} rounds</p>
              <div class="pips">{Pips(view.NextCupRound)}</div>
            </div>
            {CupButton(view.NextCupRound)}
          </section>
        </div>
        <section class="panel">
          <h2>Leaderboards</h2>
          <div class="tabs">
            <button type="button" class="tab active" data-tab="board-single">Quick match</button>
            {CupTabs()}
          </div>
          <div class="board-part" id="board-single">{Board(view.SingleBoard, view.Player.Id)}</div>
          {CupBoards(view)}
        </section>
        <section class="panel">
          <h2>Rewards</h2>
          <p>Watch an advert and collect <b>{view.AdvertRewardPoints}</b> points, or open an advert box.</p>
          <div class="boxes">{Boxes(view.OpenedBoxes)}</div>
          <div class="grid2">
            {MessageButton($"Watch an advert", "showRewardVideo", style: "gold")}
            {MessageButton("Bonus advert", "rewardVideoPostFromServer", new Dictionary<string, string> { ["JsFunction"] = "bonusAdvertDone();", ["JsParameter"] = "1" }, "orange")}
          </div>
          <div class="row spaced">{MessageButton("Which adverts are ready?", "GetLoadedAdsString", style: "small wood")}</div>
          <p id="reward-status" class="status" role="status"></p>
        </section>
        <section class="panel">
          <h2>Friends and points</h2>
          <div class="grid2">
            {MessageButton("Points shop", "integral", style: "gold")}
            {MessageButton("Check network", "checkNetwork", style: "wood")}
            {MessageButton("Share a link", "ShareGame", ShareArgs(view, "facebook"), "blue")}
            {MessageButton("Share with picture", "ShareGame", ShareArgs(view, "twitter"), "blue")}
          </div>
          <div class="row spaced">{MessageButton("Save the invite picture", "getShareImg", new Dictionary<string, string> { ["ShareImg"] = view.ShareSite + "/invite.png" }, "small wood")}</div>
        </section>
        {OtherGames(view)}
        """), view.Player.Points, view.NewPass);

    /// <summary>
    /// The section's id and the button's data-close value must stay the same.
    /// </summary>
    private static Html Welcome(LobbyView view) => !view.FirstVisit ? Html.Empty : Html.Of($"""
        <section class="panel welcome hero" id="welcome">
          <img class="hero-squirrel" src="/assets/squirrel-victory.png" alt="">
          <h2>Welcome to the grove, {view.Player.Nickname}!</h2>
          <p>Pop bubbles in quick matches, climb the leaderboards and take on the weekly cup. Adverts and advert boxes earn points for the shop.</p>
          <button type="button" class="button" data-close="welcome">Let's go</button>
        </section>
        """);

    /// <summary>
    /// The invariant culture fixes the separators whatever the server's locale: a best of 12500 at
    /// rank 3 reads "Best 12,500 · rank #3".
    /// </summary>
    private static string Standing(LobbyView view) => view.SingleStanding is { } standing
        ? string.Create(CultureInfo.InvariantCulture, $"Best {standing.Best:N0} · rank #{standing.Rank}")
        : "No quick match played yet";

    /// <summary>
    /// With nextRound 2, round 1 is done, round 2 is next and later rounds are plain. One past the
    /// last round marks them all done.
    /// </summary>
    private static IEnumerable<Html> Pips(int nextRound) => Enumerable.Range(1, MatchTypes.CupRounds).Select(round =>
        Html.Of($"<span class=\"pip {(round < nextRound ? "done" : round == nextRound ? "next" : "")}\">{round}</span>"));

    /// <summary>
    /// A next round beyond the last means the cup is finished, so the button is disabled and
    /// carries no round to start.
    /// </summary>
    private static Html CupButton(int nextRound) => nextRound > MatchTypes.CupRounds
        ? Html.Of($"<button type=\"button\" class=\"button big\" disabled data-local>Cup complete</button>")
        : PlayButton($"Round {nextRound}", MatchTypes.Cup, nextRound, "big orange");

    /// <summary>
    /// Each data-tab must equal the id that CupBoards gives the board of the same round.
    /// </summary>
    private static IEnumerable<Html> CupTabs() => Enumerable.Range(1, MatchTypes.CupRounds).Select(round =>
        Html.Of($"<button type=\"button\" class=\"tab\" data-tab=\"board-cup-{round}\">Cup {round}</button>"));

    /// <summary>
    /// The list must hold one board per round, in round order: index 0 becomes board-cup-1. Tabs
    /// are counted from CupRounds, not from this list, so a shorter list would leave a tab without
    /// its board.
    /// </summary>
    private static IEnumerable<Html> CupBoards(LobbyView view) => view.CupBoards.Select((board, index) =>
        Html.Of($"<div class=\"board-part\" id=\"board-cup-{index + 1}\" hidden>{Board(board, view.Player.Id)}</div>"));

    /// <summary>
    /// The opened state only changes the class and the label; the button stays enabled, and the
    /// server decides on the credit when a box is opened. The box number travels as text in boxId,
    /// because the arguments are a dictionary of strings.
    /// </summary>
    private static IEnumerable<Html> Boxes(IReadOnlySet<int> opened) => Enumerable.Range(1, AdvertBoxes).Select(box => Html.Of($"""
        <button type="button" class="box {(opened.Contains(box) ? "opened" : "")}" data-box="{box}" data-message="playAppointRewardVedio" data-args="{ArgsJson(new Dictionary<string, string> { ["boxId"] = box.ToString(CultureInfo.InvariantCulture) })}">
          <img src="/assets/bubble-{box + 1}.png" alt=""><span>Box {box}</span><span class="state">{(opened.Contains(box) ? "Opened" : "Tap to open")}</span>
        </button>
        """));

    /// <summary>
    /// Both share buttons use the same texts and links and differ only in platform. The player's
    /// number goes along as code, written the same in every culture.
    /// </summary>
    private static Dictionary<string, string> ShareArgs(LobbyView view, string platform) => new()
    {
        ["platform"] = platform,
        ["title"] = $"Pop bubbles with me in BubbleGrove! I am {view.Player.Nickname}.",
        ["picture"] = view.ShareSite + "/invite.png",
        ["url"] = view.ShareSite + "/invite",
        ["code"] = view.Player.Id.ToString(CultureInfo.InvariantCulture),
        ["ios"] = view.ShareSite + "/ios",
        ["android"] = view.ShareSite + "/android",
        ["appUrl"] = view.ShareSite,
    };

    /// <summary>
    /// Without other games the whole section is left out, so no heading stands over an empty list.
    /// </summary>
    private static Html OtherGames(LobbyView view) => view.OtherGames.Count == 0 ? Html.Empty : Html.Of($"""
        <section class="panel">
          <h2>More games of the grove</h2>
          <div class="games">{view.OtherGames.Select(game => Html.Of($"""
            <div class="game-line"><img class="game-icon" src="/assets/bubble-5.png" alt=""><span class="name">{game.Name}</span>{MessageButton("Open", "OpenApp", new Dictionary<string, string> { ["appPkg"] = game.PackageName, ["marketPkg"] = game.MarketPackage }, "small")}</div>
            """))}</div>
        </section>
        """);
}
