using System.Text;
using BubbleGrove.Game.Platform;
using BubbleGrove.PlatformServer.Security;
using Microsoft.Extensions.Logging.Abstractions;

namespace BubbleGrove.Desktop.Tests.EndToEnd;

/// <summary>The platform server's own key pair and decryption read what the client's submission encryption wrote.</summary>
public sealed class ServerDecryptionTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("bubblegrove-server-keys-");
    private readonly ServerKeys _keys;

    public ServerDecryptionTests()
    {
        _keys = ServerKeys.LoadOrCreate(_folder.FullName, NullLogger.Instance);
        FightGameData.Instance.mGameData = new GameInitData { pubKey = _keys.PublicKeyXml };
    }

    public void Dispose()
    {
        FightGameData.Instance.mGameData = new GameInitData();
        _keys.Dispose();
        _folder.Delete(recursive: true);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(245)]
    [InlineData(246)]
    [InlineData(1000)]
    public void The_server_decrypts_records_of_one_block_and_of_several(int length)
    {
        string record = string.Concat(Enumerable.Range(0, length).Select(i => (char)('a' + i % 26)));

        string escaped = EncryptModel.Instance.RSAEncrypt(record);

        // The server's form reader undoes the URL escaping before the field reaches the decryption.
        byte[] plain = _keys.DecryptBlocks(Convert.FromBase64String(Uri.UnescapeDataString(escaped)));
        Assert.Equal(record, Encoding.UTF8.GetString(plain));
    }
}
