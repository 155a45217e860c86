/*
 * Splits the input into a selector byte and JSON text, and has JsonMapper read the text as one of
 * three record types. The record is dropped; an exception that escapes the mapper is the finding.
 */
using BubbleGrove.Engine.Json;
using BubbleGrove.Game.Platform;

namespace BubbleGrove.Fuzz.Targets;

/// <summary>The JSON mapper reading the platform's records (init record, the pass store, pass record); the first byte picks the record.</summary>
public sealed class PlatformRecordTarget : FuzzTarget
{
    public override string Name => "platform-record";

    public override IReadOnlyList<string> Samples { get; } =
    [
        "\u0000{\"pubKey\":\"<RSAKeyValue><Modulus>AQAB</Modulus></RSAKeyValue>\",\"encryptKey\":\"k\",\"gameTaskList\":[{}],\"reserve1\":\"1\"}",
        "\u0001{\"m_Token\":{},\"mGameData\":{\"pubKey\":null}}",
        "\u0002{\"passList\":[\"a\",\"b\"],\"lastPass\":\"b\"}",
    ];

    public override IReadOnlyList<string> Words { get; } =
        ["{", "}", "[", "]", ":", ",", "\"", "null", "true", "1", "-1", "1.5", "1e400", "\"pubKey\"", "\"gameTaskList\"", "\"type\"", "\"confId\"", "\"m_Token\"", "\\u0000", "\\ud800"];

    public override void Feed(byte[] input)
    {
        string json = System.Text.Encoding.UTF8.GetString(input.AsSpan(Math.Min(1, input.Length)));
        // The remainder lets any byte choose a record: "{" is 123 and picks GameInitData (123 % 3
        // = 0), "[" is 91 and picks FightGameData. Empty input takes the first with empty text.
        // The cast to object gives the three arms a common type.
        _ = (input.Length == 0 ? 0 : input[0] % 3) switch
        {
            0 => (object?)JsonMapper.FromJson<GameInitData>(json),
            1 => JsonMapper.FromJson<FightGameData>(json),
            _ => JsonMapper.FromJson<Token>(json),
        };
    }
}
