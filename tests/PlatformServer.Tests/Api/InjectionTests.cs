/*
 * Sends the same hostile string through the platform's query parameters, match submission, advert
 * callback and install report, and gathers the bodies that come back. Afterwards it checks two
 * things: no page repeats the text in a form a browser would run, and the database has the same
 * tables and players as before. Status codes are mostly ignored, since a refusal and a normal page
 * are equally acceptable if both conditions hold.
 */
using System.Globalization;
using System.Net;
using BubbleGrove.PlatformServer.Tests.Support;

namespace BubbleGrove.PlatformServer.Tests.Api;

/// <summary>Text from outside goes into SQL only as parameters and into pages only encoded.</summary>
public class InjectionTests(ServerFixture server) : IClassFixture<ServerFixture>
{
    /// <summary>
    /// The assertion on the pages looks for the start of this text, so the two must change
    /// together.
    /// </summary>
    private const string Script = "<script>alert('x')</script>";
    private const string Sql = "x'); DROP TABLE players; --";

    /// <summary>
    /// Beside markup and a closed SQL string there is a quote that would end an HTML attribute, a
    /// tag already percent-encoded, which would come alive if decoded twice, and a condition that
    /// is true for every row.
    /// </summary>
    public static TheoryData<string> Attacks => [Script, Sql, "\" onmouseover=\"alert(1)", "%3Cscript%3E", "' OR '1'='1"];

    private long Tables() => server.Count("SELECT COUNT(*) FROM sqlite_master WHERE type = 'table';");

    [Theory]
    [MemberData(nameof(Attacks))]
    public async Task Hostile_text_in_every_field_changes_nothing_and_renders_inert(string attack)
    {
        using PlatformClient client = server.NewClient();
        await client.JoinAsync();
        long tables = Tables();
        long players = server.Count("SELECT COUNT(*) FROM players;");
        // Escaping delivers the text whole as one query value; a raw quote, space or percent sign
        // could alter the URL itself.
        string escaped = Uri.EscapeDataString(attack);
        var pages = new List<string>();

        async Task Get(string path)
        {
            using HttpResponseMessage response = await client.Http.GetAsync(path);
            pages.Add(await response.Content.ReadAsStringAsync());
        }

        await Get($"/user/getGameInitData?gameId={escaped}");
        await Get($"/user/open?gameId={escaped}&pass=&lastPass=&guide=0");
        // The client's own pass stands beside the hostile one, so the request still belongs to a
        // known player and creates none.
        await Get($"/user/open?gameId={PlatformClient.GameId}&pass={escaped},{client.Pass},&lastPass={escaped}&guide={escaped}");
        await Get($"/user/userSwitch?gameId={PlatformClient.GameId}&pass={escaped},");
        await Get($"/user/changeIcon?imgStr={escaped}");
        var match = await client.StartMatchAsync();
        // The confId comes from a match that was really started, so the hostile text is the odd
        // part of the record.
        using (HttpResponseMessage submit = await client.SubmitAsync("/single/submit",
            PlatformClient.Record(attack, 10, int.Parse(match["confId"], CultureInfo.InvariantCulture), -1)))
        {
            pages.Add(await submit.Content.ReadAsStringAsync());
        }
        using (var app = new HttpClient { BaseAddress = client.Http.BaseAddress })
        {
            // One form has a hostile pass with a real game, the other a real pass with a hostile
            // game, so each field is tried beside a valid partner.
            foreach (var form in new[]
            {
                new Dictionary<string, string> { ["lastPass"] = attack, ["time"] = attack, ["gameId"] = PlatformClient.GameId },
                new Dictionary<string, string> { ["lastPass"] = client.Pass, ["time"] = attack, ["gameId"] = attack },
            })
            {
                using HttpResponseMessage callback = await app.PostAsync("/callback/advCallback", new FormUrlEncodedContent(form));
                pages.Add(await callback.Content.ReadAsStringAsync());
            }
            using HttpResponseMessage install = await app.PostAsync("/attribution/install", new FormUrlEncodedContent(new Dictionary<string, string>
            {
                ["devKey"] = "bg-attribution-dev", ["appId"] = attack, ["deviceId"] = attack,
            }));
            Assert.Equal(HttpStatusCode.OK, install.StatusCode);
        }

        Assert.All(pages, page =>
        {
            // Encoded output has &lt; in place of the bracket, so the literal tag is found only if
            // a page printed it raw.
            Assert.DoesNotContain("<script>alert", page);
            Assert.DoesNotContain("\" onmouseover=", page);
        });
        Assert.Equal(tables, Tables());
        // The hostile pass and game made no player; only the entry page without a known pass did.
        Assert.Equal(players, server.Count("SELECT COUNT(*) FROM players;"));
        // The install is accepted and its device id is stored unchanged, as plain data. The count
        // is 1 for every row of the theory because the strings differ.
        Assert.Equal(1, server.Count("SELECT COUNT(*) FROM installs WHERE device_id = $d;", ("$d", attack)));
        Assert.Equal(0, server.Count("SELECT COUNT(*) FROM matches WHERE type = $t;", ("$t", attack)));
    }
}
