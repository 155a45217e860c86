/*
 * Tests how a match score travels from an encrypted form field to the database, and which
 * submissions are refused. Most tests let PlayerWithMatchAsync join a player and start a match,
 * post a record with that match's confId, then check the status, the page shown and the stored
 * row. The server and its database are shared by the tests, so they look at their own confId or
 * compare counts before and after. The record is only accepted within the session that started the
 * match, which is why clients are kept and not just their passes.
 */
using System.Globalization;
using System.Net;
using System.Text;
using BubbleGrove.PlatformServer.Tests.Support;

namespace BubbleGrove.PlatformServer.Tests.Api;

public class SubmissionTests(ServerFixture server) : IClassFixture<ServerFixture>
{
    private const string Single = "/single/submit";
    private const string Cup = "/cupGame/cupSubmit";

    /// <summary>
    /// Joins before starting the match, because a match needs a session. The caller owns the
    /// returned client and has to dispose it. A single match uses round -1; cup rounds count from
    /// 1.
    /// </summary>
    private async Task<(PlatformClient Client, int ConfId)> PlayerWithMatchAsync(string type = "single", int round = -1)
    {
        PlatformClient client = server.NewClient();
        await client.JoinAsync();
        var match = await client.StartMatchAsync(type, round);
        return (client, int.Parse(match["confId"], CultureInfo.InvariantCulture));
    }

    [Fact]
    public async Task A_score_encrypted_in_245_byte_chunks_is_stored_and_answered_with_the_results_page()
    {
        var (client, confId) = await PlayerWithMatchAsync();
        using (client)
        {
            string body = "jsonData=" + client.Encrypt(PlatformClient.Record("single", 4321f, confId, -1));
            // The body is posted as it stands, and a plus sign in a form would be decoded as a
            // space, so the encrypted text must hold none of Base64's special characters.
            Assert.DoesNotContain('+', body);
            Assert.DoesNotContain('/', body);
            // The slice skips the field name, whose own equals sign is legitimate.
            Assert.DoesNotContain('=', body["jsonData=".Length..]);

            using HttpResponseMessage response = await client.PostBodyAsync(Single, body);
            string page = await response.Content.ReadAsStringAsync();

            Assert.Equal(HttpStatusCode.OK, response.StatusCode);
            Assert.Contains("4,321", page);
            Assert.Contains("New best!", page);
            Assert.Contains("data-message=\"gobackGame\"", page);
            Assert.Equal(1, server.Count("SELECT COUNT(*) FROM matches WHERE conf_id = $c AND score = 4321;", ("$c", confId)));
        }
    }

    [Fact]
    public async Task A_record_longer_than_one_chunk_is_decrypted_block_by_block()
    {
        var (client, confId) = await PlayerWithMatchAsync();
        using (client)
        {
            string padded = $"{{\"type\":\"single\",\"score\":777,\"confId\":{confId},\"round\":-1,\"note\":\"{new string('x', 500)}\"}}";
            // More than 490 bytes need at least three chunks of 245, so this fails if only the
            // first block is decrypted or the parts are joined in the wrong order. The 500 filler
            // characters alone are enough for that.
            Assert.True(Encoding.UTF8.GetByteCount(padded) > 245 * 2);

            using HttpResponseMessage response = await client.SubmitAsync(Single, padded);

            Assert.Equal(HttpStatusCode.OK, response.StatusCode);
            Assert.Equal(1, server.Count("SELECT COUNT(*) FROM matches WHERE conf_id = $c AND score = 777;", ("$c", confId)));
        }
    }

    [Fact]
    public async Task A_cup_round_is_stored_under_its_round_and_the_next_round_opens()
    {
        var (client, confId) = await PlayerWithMatchAsync("cup", 1);
        using (client)
        {
            using HttpResponseMessage response = await client.SubmitAsync(Cup, PlatformClient.Record("cup", 900, confId, 1));

            Assert.Equal(HttpStatusCode.OK, response.StatusCode);
            Assert.Contains("Cup round 1", await response.Content.ReadAsStringAsync());
            // A new player who asks for round 2 gets a conflict, so this start succeeds only
            // because round 1 has been stored.
            Assert.Equal("2", (await client.StartMatchAsync("cup", 2))["round"]);
        }
    }

    /// <summary>
    /// Each row holds a label for the failure message, a function that builds the body, and the
    /// expected status. The body is a function because the client and the match id exist only once
    /// the test runs. Every row goes to the single address, so the cup record fails there even
    /// though its confId is real. The match id raised by 100000 is the one case answered with not
    /// found; the others are bad requests.
    /// </summary>
    public static TheoryData<string, Func<PlatformClient, int, string>, HttpStatusCode> RefusedBodies => new()
    {
        { "tampered block", (c, id) => "jsonData=" + PlatformClient.Escape(Convert.ToBase64String(Flip(c.EncryptBytes(Plain(id))))), HttpStatusCode.BadRequest },
        { "truncated block", (c, id) => "jsonData=" + PlatformClient.Escape(Convert.ToBase64String(c.EncryptBytes(Plain(id))[..200])), HttpStatusCode.BadRequest },
        { "cut Base64", (c, id) => "jsonData=" + c.Encrypt(Encoding.UTF8.GetString(Plain(id)))[..100], HttpStatusCode.BadRequest },
        { "no field", (_, _) => "other=1", HttpStatusCode.BadRequest },
        { "plain JSON", (_, id) => "jsonData=" + Uri.EscapeDataString(Encoding.UTF8.GetString(Plain(id))), HttpStatusCode.BadRequest },
        { "not JSON inside", (c, _) => "jsonData=" + c.Encrypt("score=5"), HttpStatusCode.BadRequest },
        { "record without confId", (c, _) => "jsonData=" + c.Encrypt("{\"type\":\"single\",\"score\":5,\"round\":-1}"), HttpStatusCode.BadRequest },
        { "negative score", (c, id) => "jsonData=" + c.Encrypt(PlatformClient.Record("single", -10, id, -1)), HttpStatusCode.BadRequest },
        { "impossible score", (c, id) => "jsonData=" + c.Encrypt(PlatformClient.Record("single", 1e9, id, -1)), HttpStatusCode.BadRequest },
        { "fractional score", (c, id) => "jsonData=" + c.Encrypt(PlatformClient.Record("single", 10.5, id, -1)), HttpStatusCode.BadRequest },
        { "unknown match", (c, id) => "jsonData=" + c.Encrypt(PlatformClient.Record("single", 10, id + 100000, -1)), HttpStatusCode.NotFound },
        { "cup type at the single address", (c, id) => "jsonData=" + c.Encrypt(PlatformClient.Record("cup", 10, id, 1)), HttpStatusCode.BadRequest },
        { "round of a single match", (c, id) => "jsonData=" + c.Encrypt(PlatformClient.Record("single", 10, id, 2)), HttpStatusCode.BadRequest },
    };

    [Theory]
    [MemberData(nameof(RefusedBodies))]
    public async Task A_body_that_is_not_a_valid_score_of_a_started_match_is_refused_with_a_page_and_nothing_is_stored(
        string why, Func<PlatformClient, int, string> body, HttpStatusCode expected)
    {
        // Each row gets its own player and match, so a row that was wrongly accepted could not
        // make the next one fail as a duplicate.
        var (client, confId) = await PlayerWithMatchAsync();
        using (client)
        {
            // Other tests have stored scores in the same database, so the total is compared with
            // itself and not with zero.
            long before = server.StoredScores();

            using HttpResponseMessage response = await client.PostBodyAsync(Single, body(client, confId));

            Assert.True(expected == response.StatusCode, $"{why}: {response.StatusCode}");
            Assert.Contains("That score could not be saved", await response.Content.ReadAsStringAsync());
            Assert.Equal(before, server.StoredScores());
        }
    }

    [Fact]
    public async Task A_second_submission_of_one_match_is_refused_and_the_first_score_stays()
    {
        var (client, confId) = await PlayerWithMatchAsync();
        using (client)
        {
            // The same bytes are sent twice, then a higher score is encrypted anew: neither an
            // exact repeat nor a better result may replace the first 100.
            string body = "jsonData=" + client.Encrypt(PlatformClient.Record("single", 100, confId, -1));
            using HttpResponseMessage first = await client.PostBodyAsync(Single, body);
            using HttpResponseMessage again = await client.PostBodyAsync(Single, body);
            using HttpResponseMessage higher = await client.SubmitAsync(Single, PlatformClient.Record("single", 999, confId, -1));

            Assert.Equal(HttpStatusCode.OK, first.StatusCode);
            Assert.Equal(HttpStatusCode.Conflict, again.StatusCode);
            Assert.Equal(HttpStatusCode.Conflict, higher.StatusCode);
            Assert.Equal(1, server.Count("SELECT COUNT(*) FROM matches WHERE conf_id = $c AND score = 100;", ("$c", confId)));
        }
    }

    [Fact]
    public async Task The_session_cookie_ties_a_submission_to_the_player_who_started_the_match()
    {
        // Three clients send the same record: the owner, a player with a session of their own, and
        // a client that never joined. The last two get different answers, forbidden and
        // unauthorized.
        var (owner, confId) = await PlayerWithMatchAsync();
        using PlatformClient other = server.NewClient();
        await other.JoinAsync();
        using PlatformClient anonymous = server.NewClient();
        using (owner)
        {
            string record = PlatformClient.Record("single", 50, confId, -1);
            using HttpResponseMessage stranger = await other.SubmitAsync(Single, record);
            using HttpResponseMessage noSession = await anonymous.SubmitAsync(Single, record);

            Assert.Equal(HttpStatusCode.Forbidden, stranger.StatusCode);
            Assert.Equal(HttpStatusCode.Unauthorized, noSession.StatusCode);
            // The match row exists from the start of the match, so the query looks for a score in
            // it and not for the row. The owner's success afterwards shows that the record itself
            // was valid and only the sender was wrong.
            Assert.Equal(0, server.Count("SELECT COUNT(*) FROM matches WHERE conf_id = $c AND score IS NOT NULL;", ("$c", confId)));

            using HttpResponseMessage own = await owner.SubmitAsync(Single, record);
            Assert.Equal(HttpStatusCode.OK, own.StatusCode);
        }
    }

    [Fact]
    public async Task A_match_starts_only_within_a_session_and_a_cup_round_only_in_its_turn()
    {
        using PlatformClient anonymous = server.NewClient();
        using HttpResponseMessage refused = await anonymous.Http.PostAsync("/api/matches",
            new StringContent("{\"type\":\"single\",\"round\":-1}", Encoding.UTF8, "application/json"));
        Assert.Equal(HttpStatusCode.Forbidden, refused.StatusCode);

        using PlatformClient player = server.NewClient();
        // This player has a session, so the refusal below comes from asking for round 2 before
        // round 1 was played.
        await player.JoinAsync();
        using HttpResponseMessage early = await player.Http.PostAsync("/api/matches",
            new StringContent("{\"type\":\"cup\",\"round\":2}", Encoding.UTF8, "application/json"));
        Assert.Equal(HttpStatusCode.Conflict, early.StatusCode);

        // A form post (what another site could send) is not taken.
        using HttpResponseMessage form = await player.PostBodyAsync("/api/matches", "type=single&round=-1");
        Assert.Equal(HttpStatusCode.Forbidden, form.StatusCode);
    }

    /// <summary>
    /// A record that would be accepted if sent properly, so the rows that damage it or leave it
    /// unencrypted fail for that reason alone.
    /// </summary>
    private static byte[] Plain(int confId) => Encoding.UTF8.GetBytes(PlatformClient.Record("single", 10, confId, -1));

    /// <summary>
    /// Changes one bit of the middle byte in place and returns the same array. The length stays as
    /// it was, so the server cannot refuse the data for its size.
    /// </summary>
    private static byte[] Flip(byte[] cipher)
    {
        cipher[cipher.Length / 2] ^= 0x40;
        return cipher;
    }
}
