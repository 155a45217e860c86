namespace BubbleGrove.Game.Platform;

/// <summary>The value scrambler's two chains, the byte scrambler and the RSA encryption of submissions.</summary>
public sealed class EncryptModel
{
    private static EncryptModel? _instance;

    public static EncryptModel Instance => _instance ??= new EncryptModel();

    public void InitPassFun(string? passStr, bool isEncryptType) => throw new NotImplementedException();

    public int GetEncryptInt(int originalInt) => throw new NotImplementedException();

    public int GetDecryptInt(int inputInt) => throw new NotImplementedException();

    public string RSAEncrypt(object obj) => throw new NotImplementedException();
}
