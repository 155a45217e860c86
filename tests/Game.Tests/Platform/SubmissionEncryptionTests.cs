/*
 * Encrypts submission records with the public half of a fresh RSA key and decrypts them with the
 * private half, as a server would. The key travels through the shared
 * FightGameData.Instance.mGameData, which the constructor fills and Dispose replaces with an empty
 * record. Tests of bad keys therefore just overwrite that record before they ask CanEncrypt. The
 * escaping of the cipher text and the JSON form of a record are checked here too.
 */
using System.Security.Cryptography;
using System.Text;
using BubbleGrove.Engine.Json;
using BubbleGrove.Game.Platform;

namespace BubbleGrove.Game.Tests.Platform;

public sealed class SubmissionEncryptionTests : IDisposable
{
    private readonly RSA _serverKey = RSA.Create(2048);

    public SubmissionEncryptionTests()
    {
        FightGameData.Instance.mGameData = new GameInitData { pubKey = _serverKey.ToXmlString(includePrivateParameters: false) };
    }

    public void Dispose()
    {
        FightGameData.Instance.mGameData = new GameInitData();
        _serverKey.Dispose();
    }

    /// <summary>
    /// A 2048-bit key gives 256-byte blocks, and PKCS #1 v1.5 padding takes at least 11 bytes,
    /// which leaves 245 for data. So 245 just fills one block, 246 needs a second and 1000 needs
    /// five.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(245)]
    [InlineData(246)]
    [InlineData(1000)]
    public void The_server_s_private_key_decrypts_the_record_block_by_block(int length)
    {
        // Multi-byte letters make the UTF-8 length differ from the character count; the record is cut by bytes.
        string record = new string('é', length / 2) + new string('s', length % 2);
        Assert.Equal(length, Encoding.UTF8.GetByteCount(record));

        byte[] cipher = Convert.FromBase64String(Uri.UnescapeDataString(EncryptModel.Instance.RSAEncrypt(record)));

        // Adding 244 before the whole-number division rounds up: 246 gives 490 / 245 = 2 blocks,
        // or 512 bytes.
        Assert.Equal((length + 244) / 245 * 256, cipher.Length);
        // The decrypted bytes are joined before they are read as text, because a cut after byte
        // 245 can fall inside a two-byte é.
        byte[] plain = [.. cipher.Chunk(256).SelectMany(block => _serverKey.Decrypt(block, RSAEncryptionPadding.Pkcs1))];
        Assert.Equal(record, Encoding.UTF8.GetString(plain));
    }

    [Fact]
    public void The_escaped_text_carries_no_raw_plus_slash_or_equals_and_escapes_them_in_lowercase()
    {
        string escaped = "";
        string base64 = "";
        // Enough records that "+", "/" and the "=" padding all turn up in the Base64 text.
        for (int i = 0; i < 40 && !(base64.Contains('+') && base64.Contains('/') && base64.Contains('=')); i++)
        {
            // One 256-byte block leaves a single byte over after groups of three, so the "="
            // padding is there from the first record. Plus and slash depend on the random padding,
            // hence the repeats.
            escaped = EncryptModel.Instance.RSAEncrypt($"{{\"type\":\"1\",\"score\":{i}}}");
            base64 = Uri.UnescapeDataString(escaped);
        }

        Assert.Contains('+', base64);
        Assert.DoesNotContain('+', escaped);
        Assert.DoesNotContain('/', escaped);
        Assert.DoesNotContain('=', escaped);
        // Uri.EscapeDataString would write uppercase %2B, so the expected text is built by hand.
        Assert.Equal(base64.Replace("+", "%2b").Replace("/", "%2f").Replace("=", "%3d"), escaped);
    }

    /// <summary>
    /// The rows are no key, an empty one, XML with a modulus but no exponent, and text that is not
    /// XML. Each must also yield a problem text.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("", false)]
    [InlineData("<RSAKeyValue><Modulus>AQAB</Modulus></RSAKeyValue>", false)]
    [InlineData("not a key", false)]
    public void A_missing_or_unusable_key_is_known_before_the_submission(string? key, bool usable)
    {
        FightGameData.Instance.mGameData = new GameInitData { pubKey = key };

        Assert.Equal(usable, EncryptModel.CanEncrypt(out string problem));
        Assert.NotEmpty(problem);
    }

    [Fact]
    public void A_1024_bit_key_cannot_hold_the_chunks_and_is_refused()
    {
        // Its blocks are 128 bytes, which leaves 117 for data, fewer than the 245 a chunk may
        // have.
        using var small = RSA.Create(1024);
        FightGameData.Instance.mGameData = new GameInitData { pubKey = small.ToXmlString(false) };

        Assert.False(EncryptModel.CanEncrypt(out _));
    }

    [Fact]
    public void The_record_s_keys_come_in_order_and_a_score_of_0_is_the_number_0()
    {
        string json = JsonMapper.ToJson(new SubmitData { type = "1", score = 0, confId = 7, round = -1 });

        Assert.Equal("""{"type":"1","score":0,"confId":7,"round":-1}""", json);
    }
}
